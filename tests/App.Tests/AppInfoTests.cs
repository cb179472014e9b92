/*
 * Matches the app's name against one or more ASCII letters.
 */
namespace App.Tests;

public class AppInfoTests
{
    [Fact]
    public void The_app_has_a_folder_safe_name() => Assert.Matches("^[A-Za-z]+$", AppInfo.Name);
}
