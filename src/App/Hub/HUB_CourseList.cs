namespace App.Hub;

/// <summary>The student's hub course list, kept in the sign-in record; the hub adds its other fields.</summary>
public partial class HUB_CourseList
{
    /// <summary>The student's tags.</summary>
    public List<string>? tags;
}
