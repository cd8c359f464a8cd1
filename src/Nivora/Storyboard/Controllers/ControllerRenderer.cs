/*
 * Eases between two storyboard states and writes the results straight into the play's camera,
 * scanner, cover, interface and note settings. Apply runs the groups in turn, and the effects only
 * if the storyboard's config uses them. A value that eases to null leaves its slot as it is, so a
 * controller can steer one thing and not disturb the rest. Switches such as Perspective are not
 * eased: they are read from the state that the span starts with.
 */
using Nivora.Gameplay;

namespace Nivora.Storyboard.Controllers;

/// <summary>
/// Writes the play's slots. They keep their last values when the controller is gone, and a later controller wins.
/// </summary>
sealed class ControllerRenderer(StoryboardRenderer main, Controller controller)
    : StoryboardComponentRenderer<ControllerState>(main, controller)
{
    static readonly NoteType[] NoteTypes = Enum.GetValues<NoteType>();

    public override Node CanvasTransform =>
        throw new InvalidOperationException($"Storyboard: Controller {Component.Id} cannot be a parent");

    protected override void Apply(ControllerState from, ControllerState to, in StateEaser ease)
    {
        ApplyOpacities(from, to, ease);
        ApplyScanner(from, to, ease);
        ApplyNoteColors(from, to, ease);
        if (MainRenderer.Storyboard.Config.UseEffects)
            Provider.Effects.Apply(from, to, ease);
        ApplyCamera(from, to, ease);
    }

    void ApplyOpacities(ControllerState from, ControllerState to, in StateEaser ease)
    {
        if (ease.Float(from.StoryboardOpacity, to.StoryboardOpacity) is { } storyboard)
            Provider.CanvasGroup.Alpha = storyboard;
        if (ease.Float(from.UiOpacity, to.UiOpacity) is { } ui)
        {
            // The multiplier is set even while HideInterface is on; only the interface's canvas is
            // spared then.
            Game.Renderer.OpacityMultiplier = ui;
            if (!Game.HideInterface)
                Game.UiCanvasGroup.Alpha = ui;
        }
        // Dim is the opposite of opacity: 0.7 leaves the cover at an alpha of 0.3.
        if (ease.Float(from.BackgroundDim, to.BackgroundDim) is { } dim)
            Game.Renderer.Cover.Alpha = 1 - dim;
        if (ease.Float(from.NoteOpacityMultiplier, to.NoteOpacityMultiplier) is { } notes)
            Game.Config.GlobalNoteOpacityMultiplier = notes;
    }

    void ApplyScanner(ControllerState from, ControllerState to, in StateEaser ease)
    {
        var scanner = Game.Scanner;
        scanner.Opacity = ease.Float(from.ScanlineOpacity, to.ScanlineOpacity) ?? scanner.Opacity;
        scanner.ColorOverride = ease.Color(from.ScanlineColor, to.ScanlineColor) ?? scanner.ColorOverride;
        if (from.ScanlineSmoothing is { } smoothing)
            Game.Chart.UseScannerSmoothing = smoothing;
        // Unset leaves the override alone, true holds the line at the eased position, and false
        // sets null to release it.
        if (from.OverrideScanlinePos is { } isHeld)
            scanner.PositionOverride = isHeld ? ease.Length(from.ScanlinePos, to.ScanlinePos) : null;
    }

    void ApplyNoteColors(ControllerState from, ControllerState to, in StateEaser ease)
    {
        if (ease.Color(from.NoteRingColor, to.NoteRingColor) is { } ring)
            Game.Config.GlobalRingColorOverride = ring;
        if (from.NoteFillColors is not { } start || to.NoteFillColors is not { } end)
            return;

        foreach (var type in NoteTypes)
        {
            var (up, down) = GameConfig.NoteColorChartOverrideMapping(type);
            // Both indices must fit the shorter array. With up 2 and down 3, lengths of 12 and 3
            // skip the type, since 3 >= 3, and lengths of 12 and 4 colour it.
            if (Math.Max(up, down) >= Math.Min(start.Length, end.Length))
                continue;

            Game.Config.GlobalFillColorsOverride[type] =
                new ColorPair(ease.Color(start[up], end[up])!.Value, ease.Color(start[down], end[down])!.Value);
        }
    }

    void ApplyCamera(ControllerState from, ControllerState to, in StateEaser ease)
    {
        var camera = Game.Camera;
        // Read first, so that an axis without a value is written back unchanged; with only X set,
        // Y and Z stay.
        var (position, angles) = (camera.Node.LocalPosition, camera.Node.LocalEulerAngles);
        camera.Node.LocalPosition = new Vector3(
            ease.Length(from.X, to.X) ?? position.X,
            ease.Length(from.Y, to.Y) ?? position.Y,
            ease.Length(from.Z, to.Z) ?? position.Z);
        camera.Node.LocalEulerAngles = new Vector3(
            ease.Float(from.RotX, to.RotX) ?? angles.X,
            ease.Float(from.RotY, to.RotY) ?? angles.Y,
            ease.Float(from.RotZ, to.RotZ) ?? angles.Z);

        // Without Perspective the method stops here, so a Fov alone has no effect; with it false,
        // only the projection changes.
        if (from.Perspective is not { } isPerspective)
            return;

        camera.IsOrthographic = !isPerspective;
        if (isPerspective)
            camera.FieldOfView = ease.Float(from.Fov, to.Fov) ?? camera.FieldOfView;
    }
}
