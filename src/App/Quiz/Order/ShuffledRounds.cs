using App.Core.Content;

namespace App.Quiz.Order;

/// <summary>The saved orders of one topic: entry 0 for its round one, entry 1 for its round two.</summary>
public class ShuffledRounds
{
    public ShuffledList[]? roundLists;

    /// <summary>An empty record for the reader to fill.</summary>
    public ShuffledRounds() { }

    public ShuffledRounds(QD_Topic? topic) => roundLists = [new ShuffledList(topic, 0), new ShuffledList(topic, 1)];
}
