/*
 * Writes a bash script that SecretToolStore can run in place of the real program. The constructor
 * creates the item folder and the executable script; later calls keep one file per secret and add
 * one line each to the argument log. Dispose removes the temporary folder.
 */
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Secrets;

/// <summary>A stand-in for the secret-tool program: a script that keeps items as files and logs its arguments.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class FakeKeyring : IDisposable
{
    private readonly TempFolder folder = new();

    public FakeKeyring(bool answers = true)
    {
        Directory.CreateDirectory(Items);
        // store drops its label argument, so its key matches that of lookup: "application Trainer
        // name id" becomes application_Trainer_name_id_. clear removes by prefix, so fewer
        // arguments remove more items.
        var body = answers
            ? $$"""
              #!/bin/bash
              printf '%s\n' "$*" >> '{{ArgumentLog}}'
              cmd=$1; shift
              [ "$cmd" = store ] && shift
              key=$(printf '%s_' "$@")
              case $cmd in
                store) cat > '{{Items}}'/"$key" ;;
                lookup) [ -f '{{Items}}'/"$key" ] || exit 1; cat '{{Items}}'/"$key" ;;
                clear) rm -f '{{Items}}'/"$key"* ;;
              esac
              """
            : """
              #!/bin/bash
              echo "Cannot autolaunch D-Bus without X11 \$DISPLAY" >&2
              exit 1
              """;
        // Carriage returns from the source file's line endings would end up in the #! line and
        // keep the script from starting.
        File.WriteAllText(Program, body.Replace("\r", ""));
        File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Program => folder.File("secret-tool");

    public string Items => folder.File("items");

    public string ArgumentLog => folder.File("argv.log");

    public string Folder => folder.Path;

    public void Dispose() => folder.Dispose();
}
