/*
 * Checks the filled-in example objects that RecordSamples.Of builds by type: first on Node, a
 * class that contains itself, then on the real saved state, which is also sent through JsonRecords
 * and back.
 */
using App.Core;
using App.Core.SavedState;
using Engine.Platform.Json;

namespace App.Tests.Core;

public class RecordSamplesTests
{
    public sealed class Node
    {
        public string name = "";
        public int count;
        public List<Node> children = [];
        /// <summary>
        /// Node refers to itself both here and through children, so filling it needs a depth limit.
        /// </summary>
        public Node? next;
        public Leaf[] leaves = [];
        public List<int> numbers = [];
        public readonly List<Leaf> fixedList = [];
    }

    public sealed class Leaf
    {
        public float weight;
    }

    [Fact]
    public void A_sample_holds_one_element_in_each_list_and_every_nested_record_a_few_levels_down()
    {
        var sample = RecordSamples.Of<Node>();

        Assert.Single(sample.children);
        Assert.Single(sample.leaves);
        Assert.Single(sample.numbers);
        Assert.NotNull(sample.next?.next);
        Assert.Empty(sample.fixedList); // read-only members are left alone
        // A record that holds its own kind stops after a few levels instead of recursing for ever.
        var depth = 0;
        for (var n = sample; n is not null; n = n.next) depth++;
        Assert.InRange(depth, 2, 5);
    }

    [Fact]
    public void The_saved_states_sample_writes_and_reads_back_as_a_stored_record_would()
    {
        var sample = RecordSamples.Of<GeneralData_SavedData>();

        var read = JsonRecords.Read<GeneralData_SavedData>(JsonRecords.Write(sample));

        // Guards the comparison below, which two equally empty objects would pass.
        Assert.Single(read!.scoresList);
        // Comparing the two texts covers the written members without naming them one by one.
        Assert.Equal(JsonRecords.Write(sample), JsonRecords.Write(read));
    }
}
