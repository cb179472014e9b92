/*
 * Exercises Game.LoadQuizFromFile, which reads enciphered content from a folder named after the
 * selected course. Most tests point Game.ShippedFolder at a temporary folder, select a course and
 * load; Ship writes a file there in the form the loader expects. The demo course test instead
 * reads the content found under the default folder. Failures are judged by the false result
 * together with the kind and text of the captured log entries.
 */
using System.Security.Cryptography;
using System.Text;
using App.Core.Apps;
using App.Core.Content;
using Engine.Diagnostics;
using Engine.Platform.Codecs;

namespace App.Tests.Core.Content;

/// <summary>Starting from the enciphered content shipped in the folder named after the course.</summary>
public class OfflineStartTests : IDisposable
{
    private readonly AppState state = new();
    private readonly string folder = Directory.CreateTempSubdirectory("shipped").FullName;

    public void Dispose()
    {
        state.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static CipherSettings OtherSettings() => new(Enumerable.Range(1, 16).Select(i => (byte)i).ToArray(), new byte[16]);

    /// <summary>
    /// Encrypts the UTF-8 bytes with AES in CBC mode and PKCS7 padding and stores them as Base64
    /// text under folder, mnemonic and file name. This has to stay in step with what the loader
    /// undoes, or the tests that expect a successful load fail.
    /// </summary>
    private string Ship(string mnemonic, string json, CipherSettings settings)
    {
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        var enciphered = aes.EncryptCbc(Encoding.UTF8.GetBytes(json), settings.Iv, PaddingMode.PKCS7);
        var path = Path.Combine(folder, mnemonic, Game.ShippedContentFileName);
        // WriteAllText does not create missing folders, so the course folder has to be there
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Convert.ToBase64String(enciphered));
        return path;
    }

    [Fact]
    public void The_demo_course_decodes_from_the_file_the_build_enciphered()
    {
        AppState.UseCourse(APPTYPE.CORE, CourseLoaders.DemoMnemonic);
        Assert.True(Game.LoadQuizFromFile());

        var quiz = Game.data.quiz!;
        Assert.Equal(6, quiz.NumberOfTopics());
        Assert.Equal([0, 0, 0, 0, 1, 3], quiz.topic!.Select(t => t.topicType));
        var questions = quiz.topic!.SelectMany(t => t.round!).SelectMany(r => r.questionGroup!).SelectMany(g => g.question!).ToList();
        // Equal counts before and after Distinct mean that no two questions of the course share an
        // ID.
        Assert.Equal(questions.Count, questions.Select(q => q.uniqueID).Distinct().Count());
        Assert.Contains(questions, q => q.question!.Contains(QD_Question.CustomerMarker));
        // The distinct types are sorted by enum value before three are taken, so a topic may
        // contain further types as long as they sort after these three.
        Assert.All(quiz.topic!.Take(4), t => Assert.Equal(
            [QD_Question.Type.TrueFalse, QD_Question.Type.SingleAnswer, QD_Question.Type.MultiAnswer1],
            t.round!.SelectMany(r => r.questionGroup!).SelectMany(g => g.question!).Select(q => q.type).Distinct().Order().Take(3)));
        var answerCounts = questions.Where(q => q.type == QD_Question.Type.SingleAnswer).Select(q => q.GetNumberOfAnswers(false)).ToHashSet();
        Assert.Superset(new HashSet<int> { 2, 3, 4, 5, 6 }, answerCounts);
    }

    [Fact]
    public void The_key_and_initialisation_vector_are_settings()
    {
        Game.ShippedFolder = folder;
        AppState.UseCourse(APPTYPE.CORE, "own_course");
        Ship("own_course", """{"version": 12, "quiz": {"topic": []}}""", OtherSettings());

        // The same file is read twice and only the settings change in between, so the failure here
        // and the success below both come down to the key and vector.
        using (Log.Capture()) Assert.False(Game.LoadQuizFromFile());
        Assert.False(Game.data.HasLoadedData());

        CryptoString.Settings = OtherSettings();
        Assert.True(Game.LoadQuizFromFile());
        Assert.Equal(12, Game.data.version);
    }

    [Fact]
    public void A_missing_file_is_logged_with_its_path()
    {
        Game.ShippedFolder = folder;
        AppState.UseCourse(APPTYPE.CORE, "no_such_course");
        using var log = Log.Capture();
        Assert.False(Game.LoadQuizFromFile());
        var path = Path.Combine(folder, "no_such_course", Game.ShippedContentFileName);
        Assert.True(log.Contains(path + " not found."));
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning && e.Message.StartsWith("Error loading json data: ") && e.Message.EndsWith(" from " + path));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void A_course_mnemonic_that_is_not_a_plain_folder_name_is_refused(string mnemonic)
    {
        // The shipped folder is one level below the temporary one, so "../outside" would lead to a
        // file that really exists. The refusal therefore cannot be explained by a missing file.
        Game.ShippedFolder = Path.Combine(folder, "inner");
        Ship("outside", """{"version": 1}""", CryptoString.Settings);
        AppState.UseCourse(APPTYPE.CORE, mnemonic);
        using var log = Log.Capture();
        Assert.False(Game.LoadQuizFromFile());
        Assert.False(Game.data.HasLoadedData());
        // A refused name is logged as an error, whereas a missing file gives a warning.
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Error);
    }
}
