namespace App.Net;

public partial class PassFailHandler
{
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
