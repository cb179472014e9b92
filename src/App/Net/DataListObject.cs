namespace App.Net;

/// <summary>One item of the upload queue; the queue's items derive from it.</summary>
public partial class DataListObject
{
    public string? public_id;
}

/// <summary>A session upload: the saved state as JSON and the moment it was queued.</summary>
public partial class PlayerSession : DataListObject
{
    public string? progressJSON;
    public DateTime time;
}
