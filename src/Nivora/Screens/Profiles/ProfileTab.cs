/*
 * Fills the profile page from a FullProfile. SetModel stores the profile and spreads it over the
 * status, tier, progress, figures, chart, badges and sections. The stored profile is read again
 * later, when a chart pill or a level button is pressed. The character is set apart through
 * ShowCharacter and UpdateCharacterMeta, since the player's current choice can differ from the one
 * in the profile; ShowCharacter must follow SetModel, as it reads whether the badges are shown.
 */
using Nivora.Adventure.Characters;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Account;
using Nivora.Screens.Community;

namespace Nivora.Screens.Profiles;

/// <summary>The scrolling page of one user's profile. It makes no request of its own.</summary>
public sealed partial class ProfileTab : Component
{
    /// <summary>
    /// Limits the cards only. The level buttons' captions use the full counts, so 40 levels give at
    /// most six cards and a button that says 40.
    /// </summary>
    const int CardsInSection = 6;

    /// <summary>
    /// The limit is included: another user last active exactly 30 minutes ago still counts as
    /// online.
    /// </summary>
    static readonly TimeSpan OnlineSpan = TimeSpan.FromMinutes(30);
    static readonly Color OnlineColor = Color.FromRgb(0x47DC47), OfflineColor = Color.FromRgb(0x757575);

    /// <summary>
    /// Starts as an empty profile, so that its readers need no null check.
    /// </summary>
    public FullProfile Profile { get; private set; } = new();
    public ScrollView ScrollRect => scrollRect;

    /// <summary>As "1d 2h 3m 4s", with the days only if there are any.</summary>
    public static string FormatPlayTime(long seconds)
    {
        // The days are split off first because TimeSpan.Hours holds only the hours within a day.
        // 93784 seconds give 1 day and a rest of 7384, which is 2 h 3 m 4 s. Negative input counts
        // as zero.
        var (days, rest) = Math.DivRem(Math.Max(0, seconds), TimeSpan.SecondsPerDay);
        var time = TimeSpan.FromSeconds(rest);
        var withinDay = "PROFILE_PLAY_TIME_H_M_S".Get(time.Hours, time.Minutes, time.Seconds);
        return days > 0 ? "PROFILE_PLAY_TIME_DAYS_X_Y".Get(days, withinDay) : withinDay;
    }

    public void SetModel(FullProfile profile)
    {
        // Must come first: several of the methods called below read Profile instead of taking a
        // parameter.
        Profile = profile;
        avatar.SetModel(profile.User);
        uidText.Text = profile.User.Uid;
        ShowStatus();
        ShowTier(profile.Tier);
        ShowProgress(profile.Exp);
        ShowActivities(profile.Activities);
        chartRadioGroup.RevertToDefault();
        // Called directly, so that the new profile's chart is drawn whether or not the revert
        // raises onSelect.
        UpdateChart(ChartType.AvgRating);

        var badges = profile.GetEventBadges();
        badgeSection.Active = badges.Count > 0;
        badgeGrid.SetModel(badges);
        FillSections();
    }

    /// <summary>Shows a character beside the profile; with no asset id, none.</summary>
    public void ShowCharacter(string? assetId, bool canChange)
    {
        characterColumn.Active = assetId != null;
        // Uses the badge visibility that SetModel has just set. In the other order, the aside
        // would follow the previous profile's badges.
        aside.Active = characterColumn.Active || badgeSection.Active;
        changeCharacterButton.Active = canChange;
        if (assetId != null)
            characterDisplay.Load(CharacterAsset.GetTachieBundleId(assetId)).Forget();
    }

    public void UpdateCharacterMeta(string? name, CharacterMeta.ExpData? exp)
    {
        characterNameText.Text = name ?? StandingFormat.Unknown;
        characterLevelText.Text = StandingFormat.Level(exp);
        characterExpText.Text = StandingFormat.Exp(exp);
    }

    void UpdateChart(ChartType type) => chart.SetModel(WeeklySeries.Of(Profile.TimeSeries, type));

    void ShowStatus()
    {
        var isPlayer = Profile.User.Uid == Context.OnlinePlayer.LastProfile?.User.Uid;
        // The player's own status is the app's mode, not a time. For others, a missing LastActive
        // makes the comparison false, so they show as offline without a last-seen time.
        var isOnline = isPlayer ? Context.IsOnline() : Clock.UtcNow - Profile.LastActive <= OnlineSpan;
        statusCircle.Color = isOnline ? OnlineColor : OfflineColor;
        statusText.Text = isOnline ? "PROFILE_STATUS_ONLINE".Get()
            : !isPlayer && Profile.LastActive is { } seen ? "PROFILE_STATUS_LAST_SEEN_X".Get(seen.Humanize())
            : "PROFILE_STATUS_OFFLINE".Get();
    }

    void ShowTier(TierMeta? tier)
    {
        tierPill.Node.Active = tier != null;
        if (tier == null)
            return;

        tierText.Text = tier.Name;
        try
        {
            // A palette that cannot be parsed costs only the colours: the pill turns plain, and
            // the rest of SetModel still runs.
            tierPill.Gradient = ColorGradient.Parse(tier.ColorPalette.Background);
        }
        catch (FormatException)
        {
            tierPill.Gradient = new Gradient(Theme.Control, Theme.Control);
        }
    }

    void ShowProgress(Profile.ExpData exp)
    {
        ratingText.Text = StandingFormat.Rating(Profile.Rating);
        levelText.Text = StandingFormat.Level(exp);
        expText.Text = StandingFormat.Exp(exp);
        levelProgress.Progress = exp.GetLevelProgress();
    }

    void ShowActivities(Profile.ActivitiesData activities)
    {
        totalRankedPlaysText.Text = $"{activities.TotalRankedPlays:N0}";
        totalClearedNotesText.Text = $"{activities.ClearedNotes:N0}";
        highestMaxComboText.Text = $"{activities.MaxCombo:N0}";
        // The accuracy is a fraction, so 0.9876 shows as 98.76%; a missing one shows as 0.00%.
        avgRankedAccuracyText.Text = $"{(activities.AverageRankedAccuracy ?? 0) * 100:0.00}%";
        totalRankedScoreText.Text = $"{activities.TotalRankedScore ?? 0:N0}";
        totalPlayTimeText.Text = FormatPlayTime(activities.TotalPlayTime);
    }

    void FillSections()
    {
        // Records are hidden by their list's own length, levels and collections by the separate
        // counts in the profile.
        recordSection.Node.Active = Profile.RecentRecords.Count > 0;
        recordSection.SetModel(Profile.RecentRecords.Take(CardsInSection).Select(record => new RecordView(record)));
        levelSection.Node.Active = Profile.LevelCount > 0;
        levelSection.SetModel(Profile.Levels.Take(CardsInSection).Select(level => new LevelView(level.ToLevel(LevelType.User))));
        collectionSection.Node.Active = Profile.CollectionCount > 0;
        collectionSection.SetModel(Profile.Collections.Take(CardsInSection));

        viewAllLevelsButton.Label = "PROFILE_VIEW_ALL_X".Get(Profile.LevelCount);
        viewAllFeaturedLevelsButton.Label = "PROFILE_VIEW_FEATURED_X".Get(Profile.FeaturedLevelCount);
        viewAllFeaturedLevelsButton.Node.Active = Profile.FeaturedLevelCount > 0;
    }

    void ViewLevels(string category, Node button)
    {
        // The owner is given by Uid, not by the Id with which the profile is fetched.
        var query = new OnlineLevelQuery { Owner = Profile.User.Uid, Category = category };
        if (Context.IsOffline())
            Dialog.PromptAlert("DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get());
        else
            CommunityLevelSelectionScreen.Open(query, button.ScreenRect.Center);
    }
}
