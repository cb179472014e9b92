/*
 * Holds the in-memory and the SQLite preference stores to the same results through IPreferences.
 * Each theory takes a store name from Stores, and Create turns that name into a new store. xUnit
 * makes a new instance of the class for each case, so the folder and the list of opened stores
 * belong to one case and are released by Dispose when it ends.
 */
using Engine.Platform.Storage;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Storage;

/// <summary>The behaviour both stores share, run against each.</summary>
public sealed class PreferencesContractTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    private IPreferences Create(string kind)
    {
        if (kind == "memory") return new MemoryPreferences();
        var store = new SqlitePreferences(folder.File("prefs.db"));
        opened.Add(store);
        return store;
    }

    [Theory, MemberData(nameof(Stores))]
    public void Values_read_back_by_their_own_kind_and_other_kinds_give_the_default(string kind)
    {
        var prefs = Create(kind);
        prefs.SetString("s", "text");
        prefs.SetInt("i", -7);
        prefs.SetFloat("f", 2.5f);

        Assert.Equal("text", prefs.GetString("s"));
        Assert.Equal(-7, prefs.GetInt("i"));
        Assert.Equal(2.5f, prefs.GetFloat("f"));
        // Key "s" holds text, so asking for an int gives the caller's default, 42, and not a
        // conversion or an exception.
        Assert.Equal(42, prefs.GetInt("s", 42));
        Assert.Equal("none", prefs.GetString("i", "none"));
        Assert.Equal(9f, prefs.GetFloat("missing", 9f));
        Assert.True(prefs.HasKey("f"));
        Assert.False(prefs.HasKey("missing"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Setting_a_key_again_replaces_its_value_and_kind(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("k", 1);
        prefs.SetString("k", "now text");

        Assert.Equal("now text", prefs.GetString("k"));
        // The earlier 1 is gone because a key has one value of one kind, so GetInt falls back to
        // 0.
        Assert.Equal(0, prefs.GetInt("k"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Delete_key_and_delete_all_remove_values(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);

        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        Assert.True(prefs.HasKey("b"));
        Assert.Equal(["b"], prefs.Keys());

        prefs.DeleteAll();
        Assert.False(prefs.HasKey("b"));
        // Setting a value after DeleteAll shows that clearing leaves the store usable.
        prefs.SetInt("c", 3);
        Assert.Equal(3, prefs.GetInt("c"));
        Assert.True(prefs.Flush());
    }

    public void Dispose()
    {
        // Stores are closed before the folder goes, because the SQLite store works on a file
        // inside it.
        foreach (var d in opened) d.Dispose();
        folder.Dispose();
    }
}
