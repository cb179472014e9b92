/*
 * Checks the object tree: searches, messages, sibling order, reparenting and cloning. Most cases
 * start from an empty scene made by Start, and the search and reparenting ones fill it with Tree,
 * where marker ids tell which object a search found. The message case uses SceneFixture instead,
 * because it needs probes that share a journal. No frame is stepped here, so the results follow
 * directly from the calls.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneObjectTests
{
    private sealed class Marker : Component
    {
        public string Id = "";
    }

    /// <summary>
    /// Holds one field for each kind of value that cloning has to treat in its own way: references
    /// to an object and a component, a list, an array and an event with bindings.
    /// </summary>
    private sealed class Linked : Component
    {
        public SceneObject? Target;
        public Marker? Partner;
        public List<SceneObject> Items = [];
        public int[] Numbers = [1, 2];
        public SceneEvent Clicked = new();
        public int Calls;

        public void Click() => Calls++;
    }

    private static (HeadlessHost host, Scene scene) Start()
    {
        var host = new HeadlessHost();
        Scene? scene = null;
        host.Start("test", s => scene = s);
        return (host, scene!);
    }

    /// <summary>Root ─ A(marker a1) ─ A1(marker a2, inactive) ; Root ─ B(marker b1)</summary>
    private static SceneObject Tree(Scene scene)
    {
        var root = new SceneObject("Root", scene);
        var a = new SceneObject("Item_A", root);
        a.AddComponent<Marker>(m => m.Id = "a1");
        // Inactive and nested below A, so one marker tests both the depth-first order and the
        // skipping of inactive objects.
        new SceneObject("Child_a1", a, active: false).AddComponent<Marker>(m => m.Id = "a2");
        new SceneObject("B", root).AddComponent<Marker>(m => m.Id = "b1");
        return root;
    }

    [Theory]
    [InlineData(false, "a1 b1")]
    [InlineData(true, "a1 a2 b1")]
    public void Searches_below_go_in_hierarchy_order_and_skip_inactive_ones_unless_asked(bool includeInactive, string expected)
    {
        var (_, scene) = Start();
        var root = Tree(scene);
        Assert.Equal(expected, string.Join(" ", root.GetComponentsInChildren<Marker>(includeInactive).Select(m => m.Id)));
        // The first match is a1 in both cases, because Item_A comes before its inactive child in
        // hierarchy order.
        Assert.Equal("a1", root.GetComponentInChildren<Marker>(includeInactive)!.Id);
    }

    [Fact]
    public void Name_searches_find_children_paths_and_suffixes()
    {
        var (_, scene) = Start();
        var root = Tree(scene);
        Assert.Equal("B", root.FindChild("B")!.Name);
        // FindChild tells upper from lower case, whereas the suffix search below finds "Child_a1"
        // with "_A1".
        Assert.Null(root.FindChild("b"));
        // A path reaches the inactive child without a flag; the suffix search needs
        // includeInactive for the same object.
        Assert.Equal("a2", root.Find("Item_A/Child_a1")!.GetComponent<Marker>()!.Id);
        Assert.Null(root.FindBySuffix("_A1"));
        Assert.Equal("Child_a1", root.FindBySuffix("_A1", includeInactive: true)!.Name);
        // The child carries marker a2 itself, yet the search upwards from it returns a1, the
        // marker of its active parent.
        Assert.Equal("a1", root.Find("Item_A/Child_a1")!.GetComponentInParent<Marker>()!.Id);
    }

    [Fact]
    public void Messages_reach_every_component_of_one_object_and_broadcasts_reach_descendants()
    {
        var f = new SceneFixture();
        SceneObject? p = null;
        // P gets two probes, one from Add and one labelled P2, and C is inactive. Start clears the
        // load entries, so only pings are left to compare.
        f.Start((f, s) => { p = f.Add("P"); f.Probe(p, "P2"); f.Add("C", p, active: false); });
        p!.SendMessage("Ping", 1);
        // Adds nothing to the journal, because Probe records Ping alone.
        p.SendMessage("Unknown", 2);
        // Unlike SendMessage it goes on to the descendants, and C answers although it is inactive.
        p.BroadcastMessage("Ping", 3);
        Assert.Equal("P.ping:1 P2.ping:1 P.ping:3 P2.ping:3 C.ping:3", string.Join(" ", f.Journal));
    }

    [Fact]
    public void Sibling_order_moves_and_reparenting_keeps_the_world_position()
    {
        var (_, scene) = Start();
        var root = Tree(scene);
        root.FindChild("Item_A")!.SetAsLastSibling();
        Assert.Equal(["B", "Item_A"], root.Children.Select(c => c.Name));

        var b = root.FindChild("B")!;
        root.Transform.LocalPosition = new(100, 50, 0);
        root.Transform.LocalScale = new(2, 2, 1);
        b.Transform.LocalPosition = new(10, 10, 0);
        // The parent's scale applies before its position: (100 + 2 × 10, 50 + 2 × 10) = (120, 70).
        var world = b.Transform.WorldPosition;
        b.SetParent(null);
        Assert.Equal(world, b.Transform.WorldPosition);
        // As a root, B has (120, 70) as its local position too. Without keepWorldPose that local
        // value stays, and the world position becomes (100 + 2 × 120, 50 + 2 × 70) = (340, 190).
        b.SetParent(root, keepWorldPose: false);
        Assert.Equal(new(120, 70, 0), b.Transform.LocalPosition);
        Assert.Equal(new(340, 190, 0), b.Transform.WorldPosition);
        // B is a child of Root again, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(b));
    }

    [Fact]
    public void A_clone_points_into_itself_keeps_outside_references_and_copies_lists_and_bindings()
    {
        var (host, scene) = Start();
        var outside = new SceneObject("Outside", scene);
        var template = new SceneObject("Template", scene, active: false);
        var label = new SceneObject("Label", template);
        var marker = label.AddComponent<Marker>();
        var linked = template.AddComponent<Linked>();
        linked.Target = outside;
        linked.Partner = marker;
        linked.Items.Add(label);
        // The binding names its target and method, so a clone can point it at its own Linked; the
        // lambda takes the target as an argument and captures nothing.
        linked.Clicked.Bind(EventBinding.To(linked, nameof(Linked.Click), l => l.Click()));

        var copy = template.Clone(outside);
        var copied = copy.GetComponent<Linked>()!;
        Assert.False(copy.ActiveSelf);
        Assert.Same(outside, copied.Target);
        // Partner pointed to a component inside the template, so the copy must point to the
        // matching component inside itself. Target lies outside and stays the same object.
        Assert.Same(copy.FindChild("Label")!.GetComponent<Marker>(), copied.Partner);
        Assert.Same(copy.FindChild("Label"), copied.Items.Single());
        Assert.NotSame(linked.Items, copied.Items);
        Assert.NotSame(linked.Numbers, copied.Numbers);
        Assert.NotEqual(linked.InstanceId, copied.InstanceId);

        copied.Clicked.Invoke();
        // Only the copy's counter moves, which shows that the binding was retargeted and no longer
        // calls the template.
        Assert.Equal((0, 1), (linked.Calls, copied.Calls));
        Assert.Equal(nameof(Linked.Click), copied.Clicked.Bindings.Single().MethodName);
        host.Dispose();
    }
}
