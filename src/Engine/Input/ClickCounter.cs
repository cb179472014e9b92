namespace Engine.Input;

/// <summary>
/// Counts clicks in a row per pointer: a press within <see cref="Interval"/> seconds of the
/// previous press of the same pointer continues the row, a later one starts a new row.
/// </summary>
public sealed class ClickCounter
{
    private readonly Dictionary<int, (double Time, int Count)> last = [];

    public double Interval { get; set; } = 0.5;

    /// <summary>Records a press and returns its place in the row: 1 for a single click, 2 for a double click, ...</summary>
    public int Press(int pointerId, double time)
    {
        int count = last.TryGetValue(pointerId, out var previous) && time - previous.Time <= Interval ? previous.Count + 1 : 1;
        last[pointerId] = (time, count);
        return count;
    }

    public void Reset(int pointerId) => last.Remove(pointerId);
}
