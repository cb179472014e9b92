using App.Core;
using App.Nudges.Surveys;
using Newtonsoft.Json.Linq;

namespace App.Tests.Nudges.Surveys;

/// <summary>A pulse survey from the stand-in, played screen by screen as a student presses through it.</summary>
public class SurveyPlayTests
{
    /// <summary>
    /// Joined with '|' because a const cannot be an array. These texts are both the names of the
    /// row objects that Rate clicks and the questions in the sent record, so they must match the
    /// demo content exactly.
    /// </summary>
    private const string Rows = "I know whom to ask when something looks wrong.|Raising a concern is taken seriously here.|The training fits the work I do.";

    [Fact]
    public async Task A_student_answers_every_screen_and_the_server_receives_the_answers_as_one_record()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        // Read once the first screen is up, so the moment the survey stored for itself cannot be
        // later; it is the upper bound for dateTime below.
        var shownBy = GeneralData.DateTimeNow.Ticks;
        var fetch = s.Server.Log.To("/questions").Last();
        Assert.Equal(("GET", "/questions/" + SurveyRun.PublicId, "?public_id=" + SurveyRun.PublicId), (fetch.Method, fetch.Path, fetch.Query));
        Assert.Equal((Survey.Order.OrderType.partake, "Yes", true), (s.Screen, s.NextText, s.BackShown));

        s.Next();
        Assert.Equal((Survey.Order.OrderType.select, false), (s.Screen, s.BackShown));
        Assert.False(s.Shown("Select/Selectors/Operations team"));
        // Pressed with no department chosen: the screen stays and the hint names the missing
        // drop-down. Once Operations is chosen, its follow-up becomes required in the same way.
        s.Next();
        Assert.Equal((Survey.Order.OrderType.select, "Please select your department"), (s.Screen, s.Hint("Select/Selectors/Department/Unanswered")));
        s.Choose("Department", "Operations");
        Assert.True(s.Shown("Select/Selectors/Operations team"));
        s.Next();
        Assert.Equal((Survey.Order.OrderType.select, "Please select your team"), (s.Screen, s.Hint("Select/Selectors/Operations team/Unanswered")));
        s.Choose("Operations team", "Payments");
        s.Next();

        Assert.Equal((Survey.Order.OrderType.star, true), (s.Screen, s.BackShown));
        var rows = Rows.Split('|');
        s.Rate(rows[0], 4);
        s.Rate(rows[1], 5);
        // Two of the three rows are rated, so Next is refused and the hint appears under the
        // third.
        s.Next();
        Assert.Equal((Survey.Order.OrderType.star, "Please select a rating"), (s.Screen, s.Hint("Star/Rows/" + rows[2] + "/Unanswered")));
        // Rated 2 and then 3: the later press replaces the first, and the expected record holds 3
        // for this row.
        s.Rate(rows[2], 2);
        s.Rate(rows[2], 3);
        s.Next();

        Assert.Equal(Survey.Order.OrderType.radio, s.Screen);
        // With no option picked Next keeps the radio screen, and the scale screen below refuses in
        // the same way.
        s.Next();
        Assert.Equal(Survey.Order.OrderType.radio, s.Screen);
        s.Pick("Every month");
        // The comment box depends on the option picked: "Every month" leaves it hidden, "Rarely or
        // never" brings it up.
        Assert.False(s.Shown("Radio/Comment"));
        s.Pick("Rarely or never");
        Assert.True(s.Shown("Radio/Comment"));
        s.Comment("Radio", "Too busy");
        s.Next();

        Assert.Equal(Survey.Order.OrderType.scale, s.Screen);
        s.Next();
        Assert.Equal(Survey.Order.OrderType.scale, s.Screen);
        s.Point(4);
        s.Comment("Scale", "More examples");
        Assert.Equal("More examples", s.Find("Scale/Comment/CommentField").GetComponent<Engine.Ui.Controls.InputField>()!.Text);
        s.Next();

        Assert.Equal((Survey.Order.OrderType.ending, "Finished", true), (s.Screen, s.NextText, s.BackShown));
        // Nothing is posted while the questions are being answered; only Next on the ending screen
        // sends, and the thanks appear after that.
        Assert.Empty(s.Server.Log.To("/survey"));
        s.Next();
        s.StepUntil(() => s.Screen == Survey.Order.OrderType.thanks, "the thanks");
        Assert.Equal(("Finished", false), (s.NextText, s.BackShown));

        var sent = Assert.Single(s.Server.Log.To("/survey"));
        Assert.Equal(("POST", "/survey/" + SurveyRun.PublicId, true, 200), (sent.Method, sent.Path, sent.SignatureHeld, sent.Status));
        Assert.Equal(["survey_data", "auth_token"], sent.Fields.Select(f => f.Key));
        // The full record in the order it is serialised. The comparison below is on text, so a
        // reordered property fails it too. dateTime is 0 on both sides because its real value
        // differs from run to run and is checked separately.
        var expected = new JObject
        {
            ["selectors"] = new JArray(new JObject
            {
                ["question"] = "Where do you work?",
                ["selectors"] = new JArray(
                    new JObject { ["question"] = "Department", ["answer"] = "Operations" },
                    new JObject { ["question"] = "Operations team", ["answer"] = "Payments" }),
            }),
            ["stars"] = new JArray(
                new JObject { ["question"] = rows[0], ["answer"] = 4, ["of"] = 5 },
                new JObject { ["question"] = rows[1], ["answer"] = 5, ["of"] = 5 },
                new JObject { ["question"] = rows[2], ["answer"] = 3, ["of"] = 5 }),
            ["radio"] = new JArray(new JObject { ["question"] = "How often do you talk about conduct risks with your team?", ["answer"] = "Rarely or never", ["comment"] = "Too busy" }),
            ["scale"] = new JArray(new JObject
            {
                ["question"] = "How likely are you to recommend this training to a colleague?",
                ["answer"] = 4,
                ["commentQuestion"] = "What would make it better?",
                ["commentAnswer"] = "More examples",
            }),
            ["appVersion"] = App.Core.AppHost.Current.Application.Version,
            ["version"] = 1,
            ["mnemonic"] = SurveyRun.Mnemonic,
            ["dateTime"] = 0,
        };
        var body = JObject.Parse(sent.Field("survey_data")!);
        // The moment the survey was shown, not that of the sending.
        Assert.InRange((long)body["dateTime"]!, shownBy - TimeSpan.TicksPerMinute, shownBy);
        // Shows that the clock has moved on since the survey opened; otherwise a dateTime taken at
        // sending could also pass the range check.
        Assert.True(GeneralData.DateTimeNow.Ticks > shownBy);
        body["dateTime"] = 0;
        Assert.Equal(expected.ToString(), body.ToString());
        // The progress ran one step per select screen, star row and rated scale out of seven screens.
        Assert.Equal(5f / 7, s.Survey.progress!.FillAmount, 3);
    }

    [Fact]
    public async Task The_older_form_plays_its_screens_and_its_single_drop_down()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync("culture_pulse_older.json");
        Assert.Equal(Survey.Order.OrderType.partake, s.Screen);
        s.Next();
        s.Choose("Department", "Finance");
        s.Next();
        s.Rate("I know whom to ask when something looks wrong.", 5);
        s.Next();
        s.Pick("Never");
        s.Next();
        // No comment is asked on this scale.
        Assert.False(s.Shown("Scale/Comment"));
        s.Point(2);
        s.Next();
        s.Next();
        s.StepUntil(() => s.Screen == Survey.Order.OrderType.thanks, "the thanks");
        var body = JObject.Parse(Assert.Single(s.Server.Log.To("/survey")).Field("survey_data")!);
        // The older form has a single drop-down, yet its answer is nested as in the newer form: a
        // select entry that holds a list of selectors.
        Assert.Equal("Finance", (string?)body["selectors"]![0]!["selectors"]![0]!["answer"]);
        Assert.Equal((5, "Never", 2), ((int)body["stars"]![0]!["answer"]!, (string?)body["radio"]![0]!["answer"], (int)body["scale"]![0]!["answer"]!));
    }

    [Fact]
    public async Task Changing_a_choice_hides_the_follow_up_and_its_answer_no_longer_counts()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        s.Next();
        s.Choose("Department", "Operations");
        // The follow-up does not offer the option that leads to it.
        Assert.DoesNotContain("Operations", s.Find("Select/Selectors/Operations team").GetComponent<SurveyDropDown>()!.dropdown!.Options);
        // Answered on purpose before the department changes, so that a hidden follow-up with a
        // stored answer exists and can be shown to drop out of the record.
        s.Choose("Operations team", "Payments");
        s.Choose("Department", "Finance");
        Assert.False(s.Shown("Select/Selectors/Operations team"));
        Assert.True(s.Shown("Select/Selectors/Finance team"));
        s.Choose("Department", "Another department");
        Assert.False(s.Shown("Select/Selectors/Finance team"));
        s.Next();
        Assert.Equal(Survey.Order.OrderType.star, s.Screen);
        // Operations team was answered and Finance team was shown, but both are hidden by now, so
        // the entry keeps the department alone.
        var entry = GeneralData.surveySendData.selectors.Single();
        Assert.Equal([("Department", "Another department")], entry.selectors.Select(e => (e.question, e.answer)));

        // Back to the stars after the radio screen: the rows come back unrated, and rating them counts again.
        foreach (var row in s.Survey.starData.rows.ToList()) s.Rate(row.Object.Name, 2);
        // The progress count with all rows rated. Going on and back leaves it as it is although
        // the rows come back blank, so the first new rating adds one; the second press on the same
        // row adds nothing.
        float rated = s.Survey.complete;
        s.Next();
        s.Back();
        Assert.Equal(Survey.Order.OrderType.star, s.Screen);
        Assert.All(s.Survey.starData.rows, r => Assert.Equal(0, r.Stars));
        s.Rate(s.Survey.starData.rows[0].Object.Name, 4);
        s.Rate(s.Survey.starData.rows[0].Object.Name, 4);
        Assert.Equal(rated + 1, s.Survey.complete);
    }

    [Fact]
    public async Task Next_slides_the_screen_out_to_the_left_and_the_next_in_from_the_right_and_Back_the_other_way()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        s.Next();
        s.Choose("Department", "Sales");
        var select = s.Find("Select").Transform;
        var star = s.Find("Star").Transform;
        // Both screens share this resting X, so it serves as the reference for left and right
        // throughout the test.
        var selectRest = select.AnchoredPosition.X;
        // Frames for one slide, rounded up, plus two spare: a 0.25 s slide at 0.1 s a frame would
        // give 3 + 2 = 5.
        var slideFrames = (int)Math.Ceiling(SurveyScreen.SlideSeconds / s.Run.Host.FrameSeconds) + 2;

        s.Run.Click(SurveyRun.Path + "/Card/Buttons/NextButton");
        s.Run.Host.Step(2);
        Assert.True(s.Survey.Sliding);
        Assert.True(select.AnchoredPosition.X < selectRest, "The screen does not leave to the left.");
        // A second press while sliding does not skip a screen.
        s.Run.Click(SurveyRun.Path + "/Card/Buttons/NextButton");
        // The slides run one after the other. After one slide's worth of frames the old screen is
        // gone and the new one is active but still to the right, so a second batch is needed
        // before it rests.
        s.Run.Host.Step(slideFrames);
        Assert.Equal((Survey.Order.OrderType.star, false, true), (s.Screen, s.Shown("Select"), s.Shown("Star")));
        Assert.True(star.AnchoredPosition.X > selectRest, "The next screen does not enter from the right.");
        s.Run.Host.Step(slideFrames);
        Assert.True(s.SlidIn);
        Assert.Equal(selectRest, star.AnchoredPosition.X, 0.5f);
        // The card grew for the taller screen; the screen still comes to rest under the title and its bar, not over them.
        var headerBottom = s.Run.Find(SurveyRun.Path + "/Card/Header").Transform.GetWorldCorners()[0].Y;
        // Corner 0 gives the header's bottom edge and corner 1 the screen's top edge, with Y
        // growing upwards; half a unit is allowed for rounding.
        Assert.True(star.GetWorldCorners()[1].Y <= headerBottom + 0.5f, "The screen rests over the survey's title.");

        s.Run.Click(SurveyRun.Path + "/Card/Buttons/BackButton");
        s.Run.Host.Step(2);
        Assert.True(star.AnchoredPosition.X > selectRest, "Back does not send the screen out to the right.");
        s.Run.Host.Step(slideFrames + 2);
        Assert.Equal(Survey.Order.OrderType.select, s.Screen);
        Assert.True(select.AnchoredPosition.X < selectRest, "Back does not bring the screen in from the left.");
        s.Run.Host.Step(slideFrames);
        Assert.True(s.SlidIn);
        Assert.Equal(selectRest, select.AnchoredPosition.X, 0.5f);
    }
}
