using App.Core;
using App.Ui.Flow;
using Engine.Platform.Files;
using Engine.Platform.Processes;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Downloads.Updater;

/// <summary>
/// The desktop start-up screen that makes sure the installation is current: it checks the build
/// version and the installed files against the update file server on a worker thread, refreshes
/// the patcher when its own files changed, and hands over to the patcher or moves on.
/// </summary>
public sealed partial class UpdateOperator : Component, IUpdateReport, IDisposable
{
    /// <summary>The one screen of its kind in the loaded scenes.</summary>
    public static UpdateOperator? instance { get; set; }

    /// <summary>The check begins once per run of the app.</summary>
    public static bool calledInitializedData { get; set; }

    public bool checkForUpdates = true;
    public string serverFileURL = "";
    public string serverFileListfilename = UpdateCheck.FileListName;
    public string buildVersionFilename = UpdateCheck.BuildVersionName;
    public string gameFullExe = "";
    public string patcherFullExe = "";
    public bool deleteOldPatcherInGameDirectory;
    public float spinnerRotationSpeed = 360;
    public SceneObject? nextPanel;
    public SceneObject? avatarPanel;
    public SceneObject? needUpdatePanel;

    /// <summary>The need-update panel's line naming the installed and the offered version.</summary>
    public PlainText? versionsText;

    public SceneObject? downloadErrorPanel;
    public PlainText? userMessageText;
    public Image? loadingBarImage;
    public SceneObject? ActivitySpinner;

    /// <summary>The command line read when the screen starts; the process's own unless set before.</summary>
    public CommandLine? commandLine;

    public bool ignoreUpdates;
    public bool startCalled;
    public string rootDirectory = "";
    public string serverHashFileListURL = "";
    public string serverDirectory = "";

    /// <summary>This run's own arguments, without the PIN, for the patcher to start the app again with.</summary>
    public List<string> appArguments = [];

    private UpdateFetch? fetch;
    private UpdateCheck? check;
    private HttpClient? client;
    private Thread? worker;

    /// <summary>The outcome of the last check, once its worker has handed it to the main thread.</summary>
    public UpdateOutcome? Outcome { get; private set; }

    public string rootFullPath => rootDirectory.Length == 0 ? "." : rootDirectory;

    protected override void OnCreate()
    {
        instance = this;
        needUpdatePanel?.SetActive(false);
        downloadErrorPanel?.SetActive(false);
        ReadCommandLine(commandLine ?? Host.Services.Find<CommandLine>() ?? CommandLine.OfThisProcess());
        if (debugText is not null) debugText.Text = "";
        ShowDebugText(showDebugText);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        Dispose();
    }

    public void Dispose()
    {
        worker?.Join();
        client?.Dispose();
        client = null;
    }

    protected override void OnEnable()
    {
        if (startCalled) ExitThisPanel();
    }

    protected override void OnUpdate()
    {
        if (!calledInitializedData && CourseListSettled())
        {
            calledInitializedData = true;
            InitialiseData();
        }
        DebugTextFrame();
        if (loadingBarImage is { } bar) bar.FillAmount = fetch?.Progress ?? 0;
        if (ActivitySpinner is { ActiveInHierarchy: true } spinner)
            spinner.Transform.LocalEulerAngles -= new System.Numerics.Vector3(0, 0, spinnerRotationSpeed * (float)Time.DeltaTime);
    }

    /// <summary>
    /// "--ServerURL" names the training server, as everywhere in the app; its update folder becomes the
    /// file server. The arguments are kept for the restart after an update; the PIN is never handed on.
    /// </summary>
    private void ReadCommandLine(CommandLine line)
    {
        if (serverFileURL.Length == 0) serverFileURL = FileServerOf(App.Net.Addresses.APIUrls.URL_HEADER);
        rootDirectory = Path.GetDirectoryName(Path.GetFullPath(line.Executable.Length > 0 ? line.Executable : ".")) ?? "";
        var elements = line.Elements;
        appArguments = [];
        for (int i = 1; i < elements.Count; i++)
        {
            if (string.Equals(elements[i], App.Net.SignIn.PinSwitch, StringComparison.OrdinalIgnoreCase))
            {
                i++;
                continue;
            }
            appArguments.Add(elements[i]);
            if (string.Equals(elements[i], "--IgnoreUpdates", StringComparison.OrdinalIgnoreCase)) ignoreUpdates = true;
            else if (string.Equals(elements[i], "--ServerURL", StringComparison.OrdinalIgnoreCase) && i + 1 < elements.Count)
            {
                if (Uri.TryCreate(elements[i + 1], UriKind.Absolute, out _)) serverFileURL = FileServerOf(elements[i + 1]);
                appArguments.Add(elements[++i]);
            }
        }
    }

    /// <summary>The file server base: the hub course list's download address when it names one, else the setting.</summary>
    public string getServerFilesURL()
    {
        var address = GeneralData.HubCourseData is { hub_download_url: { Length: > 0 } url } ? url : serverFileURL;
        Log("SFURL " + address);
        return address;
    }

    /// <summary>The update file server's folder on a training server.</summary>
    public static string FileServerOf(string trainingServer) => CombineUri(trainingServer, "hub_app/");

    /// <summary>Exactly one "/" between the parts.</summary>
    public static string CombineUri(string first, string second) => first.TrimEnd('/', '\\') + "/" + second.TrimStart('/', '\\');

    private void InitialiseData()
    {
        serverHashFileListURL = CombineUri(getServerFilesURL(), serverFileListfilename);
        Log("serverFileURL : " + serverFileURL);
        Log("rootDirectory : " + rootDirectory);
        startCalled = true;
        if (ignoreUpdates)
        {
            Log("Ignore Updates");
            ExitThisPanel();
            return;
        }
        Log("Checking for Updates");
        // Update files are only fetched over https, or from this machine.
        if (!checkForUpdates || !App.Net.Addresses.APIUrls.IsAllowedAddress(getServerFilesURL()) || gameFullExe.Length == 0 || patcherFullExe.Length == 0)
        {
            ExitThisPanel();
            return;
        }
        serverDirectory = serverHashFileListURL.Replace(serverFileListfilename, "", StringComparison.Ordinal);
        if (deleteOldPatcherInGameDirectory) DeleteOldPatcher();
        var updaterFolder = PlatformFolders.EnsurePrivate(Path.Combine(AppHost.Folders.CacheFolder, "updater"));
        client = new HttpClient();
        fetch = new UpdateFetch(client, updaterFolder, this);
        check = new UpdateCheck(fetch, this)
        {
            InstallFolder = rootFullPath,
            CourseFolder = GeneralData.CourseMnemonic.Length > 0 ? GeneralData.GetFullPath("") : AppHost.Folders.DataFolder,
            PatcherFolder = Path.Combine(updaterFolder, "patcher"),
            ServerDirectory = serverDirectory,
            GameFullExe = gameFullExe,
            PatcherFullExe = patcherFullExe.Replace('\\', '/'),
            RealVersionNumber = Host.Application.Version,
        };
        var running = check;
        var queue = Host.MainThread;
        worker = new Thread(() =>
        {
            var outcome = running.CheckFiles();
            queue.Post(() => Finish(running, outcome));
        })
        { IsBackground = true, Name = "UpdateOperator" };
        worker.Start();
    }

    private void Finish(UpdateCheck done, UpdateOutcome outcome)
    {
        Outcome = outcome;
        switch (outcome)
        {
            case UpdateOutcome.UpToDate:
                done.WriteServerBuildfileToLocal();
                ExitThisPanel();
                break;
            case UpdateOutcome.CheckFailed:
                ExitThisPanel();
                break;
            case UpdateOutcome.Aborted:
                downloadErrorPanel?.GetComponent<HUB_DownloadError>()?.SetErrorMessageText("Error attempting to download file " + done.FailedFile + ". Failed after 10 attempts");
                downloadErrorPanel?.SetActive(true);
                break;
            case UpdateOutcome.NeedsUpdate:
                GetFile();
                break;
        }
    }

    /// <summary>
    /// Deletes a patcher executable an older build left directly in the installation folder, where the
    /// patcher now has a folder of its own; only in a folder that holds the app.
    /// </summary>
    private void DeleteOldPatcher()
    {
        var parts = patcherFullExe.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !File.Exists(Path.Combine(rootFullPath, gameFullExe))) return;
        if (!SafePath.TryJoinName(rootFullPath, parts[^1], out var old) || !File.Exists(old)) return;
        try
        {
            File.Delete(old);
            AddMessage("Deleted old patcher to avoid issues.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AddError("Failed to delete the old patcher " + old + ": " + e.Message, e);
        }
    }

    /// <summary>Leaves the screen for the next one, or the avatar screen while the student has none.</summary>
    public void ExitThisPanel()
    {
        var next = GeneralData.AvatarSpriteName.Length == 0 && avatarPanel is not null ? avatarPanel : nextPanel;
        ScreenFlow.Of(Host).Go(Object, next, LeaveStyle.Switch);
    }
}
