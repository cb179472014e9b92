using Patcher;

// Started by the app with separate arguments (never through a shell): see PatcherOptions.
var options = PatcherOptions.Parse(args, out var problem);
if (options is null)
{
    Console.Error.WriteLine("Refused to patch: " + problem);
    return 2;
}
using var client = new HttpClient();
return new PatchRun(options, client, Console.WriteLine).Run() ? 0 : 1;
