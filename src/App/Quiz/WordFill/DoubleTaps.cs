namespace App.Quiz.WordFill;

/// <summary>
/// Double-tap detection per pointer: a press starts a record, its release counts the tap, and a
/// second press of that pointer soon after a full tap is a double tap.
/// </summary>
public sealed class DoubleTaps
{
    public const float DoubleClickTime = 0.5f;

    /// <summary>One pointer's press record.</summary>
    public sealed class Touch
    {
        public int ID;
        public double time;
        public int tapCount;
    }

    private readonly List<Touch> touches = new(6);

    /// <summary>A press of the pointer at the frame time: true when it completes a double tap.</summary>
    public bool Press(int pointer, double now)
    {
        var record = touches.Find(t => t.ID == pointer);
        if (record is { tapCount: 2 } && now - record.time < DoubleClickTime)
        {
            touches.Remove(record);
            return true;
        }
        if (record is null) touches.Add(record = new Touch { ID = pointer });
        (record.time, record.tapCount) = (now, 1);
        return false;
    }

    public void Release(int pointer)
    {
        if (touches.Find(t => t.ID == pointer) is { } record) record.tapCount++;
    }

    /// <summary>A placing drag forgets every press.</summary>
    public void Clear() => touches.Clear();
}
