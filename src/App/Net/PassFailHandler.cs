namespace App.Net;

public partial class PassFailHandler
{
    /// <summary>The course result as the server last reported it; a fresh record before any reply.</summary>
    public static PassFail passFail = new();

    /// <summary>The course result the server reports for the student.</summary>
    public partial class PassFail
    {
        public bool recieved;
        public bool completed_ninja;
        public bool passed_ninja;
        public bool completed_normal;
        public bool passed_normal;
    }
}
