/*
 * Checks the avatar table, the picker's column count and the effects of choosing an avatar, mostly
 * by direct calls without showing the picker. The tests share static state in GeneralData, the
 * leaderboards and ServerDataSender's queue, so a new AppFixture is made for each test and
 * disposed after it. ButtonPressed stands for the pick and NextButton for the confirmation, and
 * what each of them queues is read from dataSendQueue.
 */
using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Results;
using App.Results.Avatars;
using App.Tests.Core;
using Engine.Diagnostics;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Tests.Results;

/// <summary>The avatar table's look-ups, the picker's column rule, and what picking and confirming an avatar save and queue.</summary>
public sealed class AvatarTests : IDisposable
{
    private readonly AppFixture app = new();

    public AvatarTests()
    {
        AppState.UseCourse(APPTYPE.CORE);
        GeneralData.Public_id = "me";
    }

    public void Dispose() => app.Dispose();

    private static AvatarNameMapping Table => AvatarNameMapping.Instance;

    /// <summary>
    /// An empty or null name gives the default picture silently; only a name that is given but
    /// unknown is logged as well.
    /// </summary>
    [Theory]
    [InlineData("Avatar Green", "Avatar Green", false)]
    [InlineData("aVATAR gREEN", "Avatar Green", false)]
    [InlineData("Avatar Plum", "Avatar Plum", false)]
    [InlineData("", "Avatar Blue", false)]
    [InlineData(null, "Avatar Blue", false)]
    [InlineData("fox", "Avatar Blue", true)]
    public void A_name_finds_its_picture_ignoring_case_and_an_unknown_one_the_default(string? name, string expected, bool logged)
    {
        using var capture = Log.Capture();

        Assert.Equal(expected, Table.FindSpriteFromName(name)?.Name);
        Assert.Equal(logged, capture.Contains("Failed to find sprite :" + name));
    }

    [Fact]
    public void The_set_has_ten_distinct_names_and_its_position_look_up_counts_letter_case()
    {
        // Names are compared in lower case because FindSpriteFromName ignores case, so two names
        // differing only in case could not be told apart.
        Assert.Equal(10, Table.iconMapping.Select(s => s!.Name.ToLowerInvariant()).Distinct().Count());
        Assert.Equal("Avatar Blue", Table.ReturnFirstSpriteName());
        Assert.True(Table.FindSpriteInIconMapping("Avatar Red", out int index));
        Assert.Equal(4, index);
        // This look-up, unlike FindSpriteFromName, is exact about case, and a miss sets the index
        // to -1.
        Assert.False(Table.FindSpriteInIconMapping("avatar red", out index));
        Assert.Equal(-1, index);
        Assert.Contains(Table.ReturnRandomSpriteName(), Table.iconMapping.Select(s => s!.Name));
    }

    [Theory]
    [InlineData("avatar sky", "Avatar Sky")]
    [InlineData("fox", "Avatar Blue")]
    public void A_course_start_takes_the_avatar_of_the_stored_name(string stored, string shown)
    {
        GeneralData.AvatarSpriteName = stored;
        GeneralData.RecalculateEverythingFromScoreValues();
        Assert.Equal(shown, GeneralData.AvatarSprite_global?.Name);
    }

    /// <summary>
    /// The width is room * 220 + 100, so a room of 6 gives 1420 and holds six whole cells. Ten
    /// avatars then take 5 columns for two full rows, while 13 divide evenly by no such count and
    /// keep 6. Sixteen at room 7 take 8, one more than the whole cells that fit. A room of 0 still
    /// gives one column.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 5)]
    [InlineData(6, 13, 6)]
    [InlineData(5, 24, 4)]
    [InlineData(7, 16, 8)]
    [InlineData(5, 9, 3)]
    [InlineData(4, 10, 4)]
    [InlineData(0, 10, 1)]
    public void The_picker_prefers_a_column_count_that_fills_every_row(int room, int avatars, int columns) =>
        Assert.Equal(columns, ChooseAvatar.ColumnCount(room * 220 + 100, 220, avatars));

    /// <summary>
    /// The row carries the student's own hash key, which marks it as theirs, and must be on the
    /// leaderboard before the pick for its avatar to be changed.
    /// </summary>
    private static Row MyRow(string avatar)
    {
        var row = new Row { hashKey = GeneralData.hashKeyString!.hashKey!, name = "Me", avatarName = avatar, score = 500, stars = 2 };
        Leaderboards.GetGlobalLeaderboard(0).scores.Add(row);
        return row;
    }

    private static List<Type> Kinds => [.. ServerDataSender.dataSendQueue.Select(i => i.GetType())];

    [Fact]
    public void Picking_another_avatar_saves_its_name_gives_it_to_the_students_rows_and_queues_the_session_and_the_choice()
    {
        GeneralData.gameStateMode = GeneralData.GameStateMode.Continue;
        // The row shows another avatar than the one about to be picked, so the pick itself queues
        // the choice without waiting for a confirmation.
        var row = MyRow("Avatar Blue");

        ChooseAvatar.ButtonPressed(Table.FindSpriteFromName("Avatar Teal"));

        Assert.Equal("Avatar Teal", GeneralData.AvatarSpriteName);
        Assert.Equal("Avatar Teal", row.avatarName);
        Assert.Contains(typeof(PlayerSession), Kinds);
        Assert.Equal("Avatar Teal", ServerDataSender.dataSendQueue.OfType<SendAvatarInfo>().Single().AvatarSprite_global_name);

        ServerDataSender.dataSendQueue.Clear();
        // Picking the avatar already in use changes nothing, so nothing may be queued again.
        ChooseAvatar.ButtonPressed(Table.FindSpriteFromName("Avatar Teal"));
        Assert.Empty(ServerDataSender.dataSendQueue);
    }

    [Fact]
    public void A_first_time_student_picking_queues_no_session_and_confirming_queues_the_choice_for_the_hub()
    {
        GeneralData.gameStateMode = GeneralData.GameStateMode.FirstTime;
        // NextButton writes the avatar into this registration, so it has to exist before the
        // confirmation.
        GeneralData.HubCourseData = new HUB_CourseList { hub_registration = new() };

        ChooseAvatar.ButtonPressed(Table.FindSpriteFromName("Avatar Rust"));
        // In FirstTime mode, with no leaderboard row added, the pick queues neither a session nor
        // the choice, so the SendAvatarInfo found below comes from NextButton.
        Assert.Empty(ServerDataSender.dataSendQueue);
        new Engine.Scenes.SceneObject("Picker", app.Host.Scenes.Persistent).AddComponent<ChooseAvatar>().NextButton();

        Assert.Equal("Avatar Rust", GeneralData.HubCourseData.hub_registration!.avatar);
        Assert.Equal("Avatar Rust", Assert.Single(ServerDataSender.dataSendQueue.OfType<SendAvatarInfo>()).AvatarSprite_global_name);
    }
}
