using App.Core.CourseList;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The device's sign-in record. It never holds the PIN, which lives in protected credential storage.</summary>
    public class GeneralData_NotSavedData
    {
        public string userName = "";
        public string userEmailAddress = "";

        /// <summary>Written empty; read only to carry over a PIN that earlier versions kept here.</summary>
        public string? userEnteredPin;

        public bool keepLoggedIn = true;
        public bool loggedIn;

        /// <summary>The course's internal version number that the stored data belongs to.</summary>
        public int versionNumber = -1;

        /// <summary>When to offer push notifications again.</summary>
        public DateTime nextNotificationPrompt = DateTime.MinValue;

        public HUB_CourseList? hubCourseData;
        public bool notifications;
    }
}
