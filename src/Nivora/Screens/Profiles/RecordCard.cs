/*
 * Shows a remembered play over a dimmed cover: title, date, difficulty, result and, on request,
 * its owner. SetModel fills the widgets that Layout places and keeps the record. A tap takes the
 * level's id from that record, fetches the level and opens the preparation screen with it.
 */
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.Avatars;
using Nivora.Screens.Cards;
using Nivora.Screens.Preparation;
using Nivora.Screens.Rankings;

namespace Nivora.Screens.Profiles;

/// <summary>One play that the service remembers. A tap fetches its level and opens the preparation.</summary>
public sealed class RecordCard : CoverCard
{
    static readonly SpriteAssetOptions CoverSize = new(576, 216);

    readonly DifficultyBall difficultyBall = new();
    readonly PerformanceWidget performanceWidget = new(size: 36);
    readonly MediumAvatarWithName owner = new();
    TextLabel title = null!, date = null!;
    OnlineRecord? record;

    public RecordCard()
    {
        Cover = new CoverImage { RestAlpha = 0.15f, LitAlpha = 0.45f };
        Node.Size(LevelCard.Width, 216);
    }

    public void SetModel(RecordView view)
    {
        record = view.Record;
        var chart = record.Chart;
        (title.Text, date.Text) = (chart.Level.Title, record.Date.Humanize());
        difficultyBall.SetModel(Difficulty.Parse(chart.Type), chart.Difficulty);
        performanceWidget.SetModel(new LevelRecord.Performance { Score = record.Score, Accuracy = record.Accuracy });
        // The owner appears only if the view asks for it and the record names one. Layout starts
        // it hidden, so this line is what reveals it.
        owner.Node.Active = view.DisplayOwner && record.Owner != null;
        owner.SetModel(view.DisplayOwner ? record.Owner : null);
        Cover.Load(chart.Level.Cover.ThumbnailUrl, AssetTag.RecordCoverThumbnail, CoverSize);
    }

    protected override Node Ground() => Block(Theme.DialogColor);

    protected override Node Layout() => Column(0,
            Row(Theme.Gap, Column(0, Label(out title, Theme.CardTitle), Label(out date, Theme.Caption)).Grow(), difficultyBall)
                .AlignChildren(Align.Start),
            Spacer(),
            Row(Theme.Gap, performanceWidget, Spacer(), owner.Node.Hidden()))
        .Pad(28, 22);

    protected override void OnTap()
    {
        // The offline check comes first, so its alert appears even on a card without a record.
        if (Context.IsOffline())
            Dialog.PromptAlert("DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get());
        else if (record != null)
            OpenLevel(record.Chart.Level.Uid).Forget();
    }

    async Task OpenLevel(string levelId)
    {
        PlayTapFeedback();
        // Leaving the enclosing screen ends the request, so that a late answer does not navigate
        // away from wherever the player has gone. Without such a screen, the card's own Lifetime
        // is the limit.
        var wanted = this.GetScreenParent()?.UntilInactive ?? Lifetime;
        // A null result ends the tap here, without navigation.
        if (await BlockingRequest.OrAlert(() => Api.Get<OnlineLevel>($"/levels/{levelId}", wanted)) is { } level)
            GamePreparationScreen.Open(level.ToLevel(LevelType.User), Node.ScreenRect.Center);
    }
}
