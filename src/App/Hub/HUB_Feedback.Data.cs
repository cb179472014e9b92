namespace App.Hub;

public partial class HUB_Feedback
{
    public partial class Feedback
    {
        /// <summary>A course's progress record for the hub; the hub adds its fields.</summary>
        public partial class Data;
    }
}
