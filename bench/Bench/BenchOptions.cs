namespace Bench;

/// <summary>Which groups of figures to measure and where the programs under measurement are.</summary>
public sealed record BenchOptions(IReadOnlySet<string> Only, string DemoCourse, string AppProgram, string BareProgram)
{
    public bool Wants(string group) => Only.Count == 0 || Only.Contains(group);

    /// <summary>--only decode,queue,queueload,frames,launch,rest,screens,video,hub,nudges,documents; --app PATH (the app's program); --bare PATH (the bare window program); --course FILE.</summary>
    public static BenchOptions Parse(string[] args)
    {
        var only = new HashSet<string>(StringComparer.Ordinal);
        string course = "src/App/Core/Content/DemoCourse/compliance_essentials.json";
        string app = "src/Desktop/bin/Release/net10.0/linux-x64/publish/ComplianceTrainer.dll", bare = "bench/BareWindow/bin/Release/net10.0/BareWindow.dll";
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--only": only.UnionWith(args[i + 1].Split(',')); break;
                case "--course": course = args[i + 1]; break;
                case "--app": app = args[i + 1]; break;
                case "--bare": bare = args[i + 1]; break;
                default: throw new ArgumentException($"Unknown option {args[i]}");
            }
        }
        return new BenchOptions(only, course, app, bare);
    }
}
