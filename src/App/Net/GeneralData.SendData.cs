namespace App.Core;

public partial class GeneralData
{
    /// <summary>One topic score sent to the server and not yet confirmed; the score upload adds its fields.</summary>
    public partial class SendData;
}
