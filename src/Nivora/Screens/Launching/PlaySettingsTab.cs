using Nivora.Levels;
using Nivora.Ui.Settings;

namespace Nivora.Screens.Launching;

/// <summary>The settings that matter just before a play, as the content of a panel.</summary>
public sealed class PlaySettingsTab : Component, ScreenLeaveCompletedListener
{
    const float PanelWidth = 1240;

    Node groups = null!;

    /// <summary>Lets a row edit the note offset that is kept for one level.</summary>
    public static Node NoteOffsetRow(InputPreferenceElement row, Level level, string title, string? description = null)
    {
        return row.SetContent(
            title, description, () => level.Record.RelativeNoteOffset, SaveOffset, "SETTINGS_UNIT_SECONDS", "0");

        void SaveOffset(float offset)
        {
            level.Record.RelativeNoteOffset = offset;
            Log.GuardSave(() => level.SaveRecord(), "the note offset");
        }
    }

    /// <summary>Builds the rows from what is stored now, below a group of the screen's own.</summary>
    public void Fill(string titleKey, params ReadOnlySpan<Node> ownRows)
    {
        groups.DestroyChildren();
        Group(titleKey).AddChildren(ownRows);
        SettingsFactory.InstantiateGeneralSettings(Group("SETTINGS_TAB_GENERAL"));
        SettingsFactory.InstantiateGameplaySettings(Group("SETTINGS_TAB_GAMEPLAY"));
        SettingsFactory.InstantiateVisualSettings(Group("SETTINGS_TAB_VISUAL"));
        SettingsFactory.InstantiateAdvancedSettings(Group("SETTINGS_TAB_ADVANCED"));
    }

    public void OnScreenLeaveCompleted() => groups.DestroyChildren();

    protected override void Build() =>
        Node.With(new BoxLayout()).Width(PanelWidth).AddChildren(Scroll(Column(Theme.WideGap).Pad(Theme.WideGap).As(out groups)));

    Node Group(string titleKey)
    {
        groups.AddChild(Column(0, Label(titleKey, Theme.CardTitle), Column(0).As(out var rows)));
        return rows;
    }
}
