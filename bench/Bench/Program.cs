/*
 * Runs the benchmark groups that the command line asks for, one after another, and collects their
 * figures in one list. Progress goes to standard error and the finished table to standard output,
 * so the table can be redirected alone. The exit code then tells a calling script whether the
 * targets were met.
 */
using System.Globalization;

namespace Bench;

/// <summary>
/// The project's benchmarks: each figure beside a bare baseline measured in the same run, as a
/// ratio, with its target. Run by bench/run.sh; not a test.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Sets the culture for threads started later; the next line covers the current one.
        // Table's numbers then have a decimal point on any machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var options = BenchOptions.Parse(args);
        var figures = new List<Figure>();
        // For a group written as an iterator, such as NudgeFigures.Run, the measuring happens
        // inside this loop, so each progress line appears as its figure is ready.
        void Add(IEnumerable<Figure> group)
        {
            foreach (var figure in group)
            {
                figures.Add(figure);
                Console.Error.WriteLine($"  measured: {figure.Name}");
            }
        }
        if (options.Wants("decode")) Add(DecodeFigures.Run(options.DemoCourse));
        if (options.Wants("queue")) Add(QueueFigures.Run());
        if (options.Wants("queueload")) Add(QueueLoadFigures.Run());
        if (options.Wants("frames")) Add(FrameFigures.Run());
        if (options.Wants("launch")) Add(LaunchFigures.Run(options.AppProgram, options.BareProgram));
        if (options.Wants("rest")) Add(LaunchFigures.Rest(options.AppProgram, options.BareProgram));
        if (options.Wants("screens")) Add(ScreenFigures.Run(options.AppProgram, options.BareProgram));
        if (options.Wants("video")) Add(Video.VideoFigures.Run());
        if (options.Wants("hub")) Add(HubFigures.Run());
        if (options.Wants("nudges")) Add(NudgeFigures.Run());
        if (options.Wants("documents")) Add(DocumentFigures.Run());
        Table.Print(figures, Console.Out);
        // One missed target gives 1. With no figures at all, All is true and the result is 0.
        return figures.All(f => f.Met) ? 0 : 1;
    }
}
