namespace App.Core.Wexa;

/// <summary>The look of a course.</summary>
public class CourseStyle
{
    public bool landscape;
}
