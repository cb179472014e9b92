using Engine.Platform.Json;

namespace App.Net.ErrorLog;

public sealed partial class ErrorReporting
{
    /// <summary>One captured message; its fields, in this order, are the members of the uploaded JSON.</summary>
    public sealed class LogEntry
    {
        public string mnemonic = "";
        public string version = "";
        public string platform = "";

        /// <summary>The moment of capture in UTC, in the device's general date and time form.</summary>
        public string time = "";

        /// <summary>The student's e-mail address; empty before one was entered.</summary>
        public string user = "";

        /// <summary>0 error, 1 assertion, 2 warning, 4 exception.</summary>
        public int type;

        public string message = "";
        public string stack = "";
        public int messageNumber;

        public string ToJson() => JsonRecords.Write(this, indented: false);
    }
}
