using App.Core;
using App.Nudges;
using App.Nudges.Recorder;
using Engine.Diagnostics;
using Engine.Platform.Json;
using static App.Tests.Nudges.NudgeCourses;

namespace App.Tests.Nudges;

/// <summary>The nudge recorder in a developer build: the day counts of simulated days, its exports, and a file it cannot write.</summary>
public sealed class NudgeRecorderTests : IDisposable
{
    private readonly AppRun run = new();
    private readonly DirectoryInfo working = Directory.CreateTempSubdirectory("nudge-recorder-");

    public void Dispose()
    {
        run.Dispose();
        working.Delete(recursive: true);
    }

    /// <summary>The recorder over one course of 40 questions, shown; the schedule starts on a Monday.</summary>
    private NudgeDebug Open(bool developerBuild = true)
    {
        run.Host.Services.Add(new DeveloperBuild(developerBuild));
        run.Start();
        Use(Course("a", "Alpha", 40, 100));
        NudgeData.CreateLists(true);
        var recorder = NudgeScheduleScreen.Build(run.Find("Canvas/Screens"), "NudgeSchedule");
        recorder.outputFolder = working.FullName;
        recorder.Object.SetActive(true);
        run.Host.Step();
        return recorder;
    }

    private string Output(string name) => File.ReadAllText(Path.Combine(working.FullName, "Output", GeneralData.CourseMnemonic, name));

    [Fact]
    public void A_simulated_week_counts_each_school_day_and_two_year_runs_start_alike_without_touching_the_students_schedule()
    {
        var recorder = Open();
        var before = JsonRecords.Write(GeneralData.savedData, indented: false);
        recorder.ratioCorrect = 1;
        recorder.WeekPlus();
        // Five new a day Monday to Thursday with the day before's again, Thursday's again on Friday; nothing at the weekend.
        Assert.Equal("0\t5\n1\t10\n2\t10\n3\t10\n4\t5\n", recorder.datatosave);
        Assert.Equal("Week 2 Mon", recorder.dayText!.Text);

        recorder.yearOuts = [new() { maxQuestionTotal = 40, questionsPerRound = 5, ratioCorrect = 1 }, new() { maxQuestionTotal = 40, questionsPerRound = 5, ratioCorrect = 0 }];
        recorder.AddYear();
        var right = Output("40 5 100.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var wrong = Output("40 5 0.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Both runs go on from the week played; in the third week all right keeps the ladder's pattern, all wrong sends every question back.
        Assert.Equal(["7\t5", "7\t5"], [right[0], wrong[0]]);
        Assert.Equal(["14\t5", "15\t10", "16\t10", "17\t10", "18\t5"], right.Skip(5).Take(5));
        Assert.Equal(["14\t5", "15\t5", "16\t5", "17\t5", "18\t0"], wrong.Skip(5).Take(5));
        Assert.All([right, wrong], lines => Assert.InRange(lines.Length, 400, NudgeDebug.TwoYears));

        // The student's own schedule and saved state are as they were, and nothing was queued for the server.
        Assert.Equal(before, JsonRecords.Write(GeneralData.savedData, indented: false));
        Assert.Empty(App.Net.Queue.ServerDataSender.dataSendQueue);
    }

    [Fact]
    public void A_file_it_cannot_write_is_told_in_its_dialog_and_logged()
    {
        var recorder = Open();
        // "Output" is taken by a file, so the export's folder cannot be made.
        File.WriteAllText(Path.Combine(working.FullName, "Output"), "");
        using var capture = Log.Capture();
        recorder.DayPlus();
        recorder.OnClickExportJSON();
        Assert.True(recorder.fileError!.Root.ActiveSelf, "No dialog told of the failed export.");
        Assert.StartsWith("Could not write ", recorder.fileError.Message.Text, StringComparison.Ordinal);
        Assert.Contains(capture.Entries, e => e.Kind == LogKind.Warning && e.Message.StartsWith("The nudge recorder could not write", StringComparison.Ordinal));
        recorder.CloseFileError();
        Assert.False(recorder.fileError.Root.ActiveSelf);
    }

    [Fact]
    public void A_student_build_has_no_recorder_and_the_soak_tester_waits_while_it_is_shown()
    {
        GeneralData.debugInfo.gameSoakTest = true;
        var recorder = Open(developerBuild: false);
        Assert.False(recorder.Object.ActiveSelf);
        Assert.True(GeneralData.debugInfo.gameSoakTest);
    }
}
