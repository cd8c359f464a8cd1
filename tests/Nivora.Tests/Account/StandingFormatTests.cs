/*
 * Checks the experience line and the progress bar of a player's level by calling the formatting
 * and the calculation directly, without opening a screen.
 */
using Nivora.Screens.Account;

namespace Nivora.Tests.Account;

public class StandingFormatTests
{
    /// <summary>
    /// The total is cut to a whole number while the gain is rounded: 103.5 shows as 103 with 3.5 as
    /// +4, and 2.5 becomes +2.
    /// </summary>
    [Theory]
    [InlineData(100, "100/350")]
    [InlineData(90, "90/350")]
    [InlineData(102.5f, "102 (+2) /350")]
    [InlineData(103.5f, "103 (+4) /350")]
    public void Only_a_gain_of_experience_is_shown_with_halves_rounded_to_even(float total, string expected)
    {
        using var app = new TestEngine();
        var before = new Profile.ExpData { TotalExp = 100, NextLevelExp = 350 };

        var line = StandingFormat.Exp(new Profile.ExpData { TotalExp = total, NextLevelExp = 350 }, before);

        Assert.Equal($"{"PROFILE_WIDGET_EXP".Get()} {expected}", Markup.Strip(line));
    }

    /// <summary>
    /// The first case is (150 - 100) / (200 - 100) = 0.5. Without a check for zero length, the
    /// second would be 0 / 0, which is NaN.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 200, 0.5f)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(500, 500, 400, 0)]
    public void The_bar_of_a_level_of_no_length_stays_empty(float total, float current, float next, float progress)
    {
        var exp = new Profile.ExpData { TotalExp = total, CurrentLevelExp = current, NextLevelExp = next };
        Assert.Equal(progress, exp.GetLevelProgress());
    }
}
