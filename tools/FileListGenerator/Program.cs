using FileLists;

// Run over a finished build: FileListGenerator --build FOLDER --exe NAME [--server-list URL] [--os Windows|Mac|Linux] [--no-compress] [--open]
// or compress one file to DESTINATION.xz: FileListGenerator --xz SOURCE DESTINATION
var generator = new FileListGenerator(Console.WriteLine);
if (args is ["--xz", var source, var destination]) return generator.Compress_XZ(source, destination) ? 0 : 1;
for (int i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : "";
    switch (args[i])
    {
        case "--build": generator.gameBuildPath = Next(); break;
        case "--exe": generator.fullGameExeName = Next(); break;
        case "--server-list": generator.serverFileListURL = Next(); break;
        case "--os": generator.buildOperatingSystem = Enum.Parse<FileListGenerator.OperatingSystem>(Next(), ignoreCase: true); break;
        case "--no-compress": generator.compressFiles = false; break;
        case "--open": generator.openFileListOnComplete = true; break;
        default:
            Console.Error.WriteLine("Unknown argument " + args[i]);
            return 2;
    }
}
var thread = generator.AttemptFileListGeneration();
if (thread is null) return 2;
thread.Join();
return generator.Succeeded ? 0 : 1;
