/*
 * Binds a level to its card and turns presses into opening the level or picking it for a batch.
 * SetModel prefers the installed copy of a level, then fills the captions, owner and cover; Unload
 * empties them when a list takes the card back. Update keeps the batch overlay in step with the
 * selection and detects long presses. Presses go to the active screen's handler, while the batch
 * state comes from the screen that holds the card.
 */
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.Preparation;

namespace Nivora.Screens.Cards;

/// <summary>One level in a list. A tap opens its preparation; a long press goes to the screen, which may start a batch.</summary>
public sealed partial class LevelCard : CoverCard, IListCell, IUpdate
{
    const double LongPressSeconds = 0.8;

    LevelBatchSelection? batch;
    double pressTime;
    PointerEventData? press;

    public LevelView? View { get; private set; }

    public Level? Level => View?.Level;

    /// <summary>Asked of the active screen, which for a card in an overlay is not the card's own.</summary>
    static LevelCardEventHandler? Handler => Context.ScreenManager.ActiveScreen as LevelCardEventHandler;

    /// <summary>
    /// The two fixed sizes keep the card's own proportions: 288 by 180 and 432 by 270 are both 1.6
    /// to 1, like 560 by 350.
    /// </summary>
    static SpriteAssetOptions CoverSize => Context.Player.Settings.GraphicsQuality switch
    {
        <= GraphicsQuality.Low => new(288, 180),
        GraphicsQuality.Medium => new(432, 270),
        _ => new(Context.LevelThumbnailWidth, Context.LevelThumbnailHeight),
    };

    public void SetModel(Level level, bool ignoreIfIdEqual = false)
    {
        // Loading a cover blanks the old one first, so skipping an equal id spares the card a
        // flicker.
        if (!ignoreIfIdEqual || Level?.Id != level.Id)
            SetModel(new LevelView(level));
    }

    public void SetModel(LevelView view)
    {
        View = WithInstalledLevel(view);
        var level = View.Level;
        ShowMeta(level.Meta);
        // The owner is read from the view as it was given, not from the installed level that may
        // have replaced it.
        ShowOwner(view.DisplayOwner ? view.Level.OnlineLevel?.Owner : null);
        batchOverlay.Show(BatchState(), animate: false);

        if (level.IsLocal)
            Cover.Load(level.ThumbnailPath, AssetTag.LocalLevelCoverThumbnail, CoverSize);
        else
            Cover.Load(level.OnlineLevel?.Cover.ThumbnailUrl, AssetTag.RemoteLevelCoverThumbnail, CoverSize);
    }

    /// <summary>Empties the card.</summary>
    public void Unload()
    {
        (View, press) = (null, null);
        ShowMeta(new LevelMeta());
        ShowOwner(null);
        Cover.Clear();
        batchOverlay.Show(LevelCardState.Normal, animate: false);
    }

    /// <summary>
    /// The list must supply LevelView items, or the cast throws.
    /// </summary>
    void IListCell.ScrollCellContent(object item) => SetModel((LevelView)item);

    void IListCell.ScrollCellReturn() => Unload();

    public void Update()
    {
        batchOverlay.Show(BatchState(), animate: true);
        // A press that began at 10.0 becomes long in the first frame at or after 10.8. Static
        // cards store no press, so they never get here.
        if (IsPointerDown && press is { } held && Clock.Now - pressTime >= LongPressSeconds)
            OnLongPress(held);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        (press, pressTime) = (IsStatic ? null : eventData, Clock.Now);
    }

    protected override void OnEnable() => batch = this.GetScreenParent() as LevelBatchSelection;

    protected override void OnTap()
    {
        if (View is null)
            return;

        // The level may have been installed since SetModel, so this looks again before opening it.
        View = WithInstalledLevel(View);
        // Only an explicit false stops the tap. Without a handler the result is null, and the
        // level opens.
        if (Handler?.OnLevelCardPressed(View) == false)
            return;

        PlayTapFeedback();
        GamePreparationScreen.Open(View.Level, Node.ScreenRect.Center);
    }

    /// <summary>A level of the service that the player has downloaded is shown and played from the device.</summary>
    static LevelView WithInstalledLevel(LevelView view) =>
        view.Level is { IsLocal: false, OnlineLevel: { } online } && online.HasLocal(LevelType.User)
            ? view with { Level = online.ToLevel(LevelType.User) }
            : view;

    void OnLongPress(PointerEventData held)
    {
        // The press ends here, so that lifting the finger is no tap.
        IsPointerDown = false;
        // This also dims the cover again, and with IsPointerDown off, Update does not repeat the
        // long press.
        OnPointerUp(held);
        if (View is not null && !Context.ScreenManager.IsChangingScreen)
            Handler?.OnLevelCardLongPressed(View);
    }

    void ShowMeta(LevelMeta meta)
    {
        artist.Text = meta.Artist ?? "";
        title.Text = meta.Title ?? "";
        titleLocalized.Text = meta.TitleLocalized ?? "";
        titleLocalized.Node.Active = !string.IsNullOrWhiteSpace(meta.TitleLocalized);

        for (var i = 0; i < difficultyBalls.Length; i++)
        {
            // With two charts the first two balls show and the third is switched off.
            difficultyBalls[i].Node.Active = i < meta.Charts.Count;
            if (i < meta.Charts.Count)
                difficultyBalls[i].SetModel(Difficulty.Parse(meta.Charts[i].Type), meta.Charts[i].Difficulty);
        }
    }

    void ShowOwner(OnlineUser? owner)
    {
        // Levels of the official account are shown as if they had no owner.
        if (owner?.Uid == Context.OfficialAccountId)
            owner = null;

        ownerRoot.Active = owner is not null;
        ownerName.Text = owner?.Uid ?? "";
        ownerAvatar.SetModel(owner);
    }

    LevelCardState BatchState()
    {
        if (batch is not { IsBatchSelectingLevels: true } || Level is not { } level)
            return LevelCardState.Normal;

        var isSelected = batch.BatchSelectedLevels.ContainsKey(level.Id);
        // For downloads, the installed check comes before the picked one, so a level on the device
        // shows as Downloaded even when picked. When deleting, an unpicked level falls through to
        // Normal.
        return batch.LevelBatchAction switch
        {
            LevelBatchAction.Delete when isSelected => LevelCardState.WillDelete,
            LevelBatchAction.Download when Context.LevelManager.LoadedLocalLevels.ContainsKey(level.Id) =>
                LevelCardState.Downloaded,
            LevelBatchAction.Download when isSelected => LevelCardState.WillDownload,
            _ => LevelCardState.Normal,
        };
    }
}
