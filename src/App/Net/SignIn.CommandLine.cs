using App.Core;
using App.Core.Utilities;
using Engine.Platform.Processes;

namespace App.Net;

public partial class SignIn
{
    public const string PinSwitch = "--PinNumber";

    /// <summary>The value of <see cref="PinSwitch"/> that asks for the PIN on standard input, where other users cannot read it.</summary>
    public const string PinFromInput = "-";

    /// <summary>Reads the desktop command line of this process once; the PIN for "--PinNumber -" comes from standard input.</summary>
    public void ProcessCommandLineParamaters() =>
        ProcessCommandLineParamaters(AppHost.Current.Services.Find<CommandLine>() ?? new CommandLine([]), Console.In);

    /// <summary>
    /// Reads the launch switches once per sign-in: an address and a PIN sign in silently (signed out
    /// first), as does a kept sign-in with both. The PIN never reaches the log.
    /// </summary>
    public void ProcessCommandLineParamaters(CommandLine commandLine, TextReader pinInput)
    {
        Debug.Log("ProcessCommandLineParamaters");
        if (!firstRun) return;
        firstRun = false;
        PinFound = false;
        Debug.Log("SignIn Comamnd line is:" + commandLine.ToLogText(PinSwitch));
        bool emailFound = false;
        var elements = commandLine.Elements;
        for (int i = 1; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element == "--LaunchedFromHub")
            {
                GeneralData.LaunchedFromHub = true;
                continue;
            }
            if (element is not ("--UserName" or PinSwitch or "--CourseMnemonic" or "--PublicID") || i + 1 >= elements.Count) continue;
            var value = elements[++i];
            switch (element)
            {
                case "--UserName":
                    GeneralData.UserEmailAddress = value;
                    emailFound = true;
                    break;
                case PinSwitch:
                    if (value == PinFromInput) value = pinInput.ReadLine()?.Trim() ?? "";
                    else Debug.LogWarning("The PIN was given on the command line, where every user of this computer can read it; pass " + PinSwitch + " " + PinFromInput + " and the PIN on standard input instead.");
                    GeneralData.UserEnteredPin = value;
                    PinFound = value.Length > 0;
                    break;
                case "--CourseMnemonic":
                    GeneralData.Of(Host)?.SetCourseData(value, GeneralData.courseDataLoader?.courseData.courseName ?? "", CourseAppType(value));
                    break;
                case "--PublicID":
                    GeneralData.Public_id = value;
                    break;
            }
        }
        if (emailFound && PinFound)
        {
            GeneralData.SilentLogin = true;
            GeneralData.LoggedIn = false;
        }
        else if (GeneralData.KeepLoggedIn && !string.IsNullOrEmpty(GeneralData.UserEmailAddress) && GeneralData.UserEnteredPin.Length > 0)
            GeneralData.SilentLogin = true;
        Debug.Log("SilentLogin = " + (GeneralData.SilentLogin ? "True" : "False"));
    }

    /// <summary>
    /// The app type of a course started by its mnemonic: the type the student's stored course list
    /// gives it, as a launch from the hub takes it, else a core course's. Never the hub's own type,
    /// under which a course shows an empty home screen and fetches nothing.
    /// </summary>
    private static Core.Apps.APPTYPE CourseAppType(string mnemonic) =>
        GeneralData.HubCourseData?.player_registrations?.FirstOrDefault(r => r.course?.mnemonic == mnemonic)?.course?.appType is { } listed and not Core.Apps.APPTYPE.CORE_HUB
            ? listed
            : Core.Apps.APPTYPE.CORE;
}
