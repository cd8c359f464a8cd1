/*
 * Checks world renderers by the pixels they leave: each test adds one renderer to the shared
 * camera's scene and asks whether chosen world points are lit.
 */
namespace Nivora.Tests.Engine;

public sealed class WorldTests : IDisposable
{
    readonly TestEngine app = new();
    readonly Camera camera = new();

    public WorldTests() => app.App.Scenes.Add(camera).Node.SetLocalZ(-10);

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_line_in_perspective_narrows_with_distance_and_survives_passing_behind_the_camera()
    {
        camera.IsOrthographic = false;
        app.App.Scenes.Add(new LineRenderer { Width = 0.5f, Points = { new(2, 0, 30), new(2, 0, -20) } });

        Assert.True(IsLit(2, 0.2f, z: 20) && IsLit(2, 0.2f, z: -5));
        // The camera is at z = -10, so the line's end at -20 is behind it. Projected without a
        // cut, that part would show mirrored, which the point at x = -2 would catch. The half
        // width is 0.25.
        Assert.False(IsLit(2, 0.35f, z: 20) || IsLit(2, 0.3f, z: -5) || IsLit(-2, 0));
    }

    [Fact]
    public void Dashes_keep_their_places_when_a_line_is_cut()
    {
        app.App.Scenes.Add(new DashRenderer { Period = 1, Width = 1, From = 1.25f, To = 3.25f, FlipY = true });

        // Dashes are counted from 0, not from the cut at 1.25: 2.1 and 3.1 are both 0.1 into a
        // period and lit.
        Assert.Equal(
            [false, false, true, false, true, true, false],
            new[] { 0.25f, 1.1f, 1.4f, 1.75f, 2.1f, 3.1f, 3.4f }.Select(y => IsLit(0, -y)));
    }

    [Fact]
    public void A_particle_flies_and_is_gone_after_its_lifetime()
    {
        app.App.Scenes.Add(new ParticleRenderer(capacity: 4)).Emit(new(default, new(3, 0), Size: 1, Color.White, Lifetime: 1));
        Assert.True(IsLit(0, 0));

        app.Run(0.5);
        Assert.True(IsLit(2.6f, 0) && !IsLit(0, 0));

        app.Run(0.6);
        Assert.False(IsLit(3, 0));
    }

    bool IsLit(float x, float y, float z = 0)
    {
        var place = camera.WorldToScreen(new Vector3(x, y, z));
        using var picture = app.Picture();
        // Screen heights count from the bottom, picture rows from the top.
        return picture.GetPixel((int)place.X, Display.Height - (int)place.Y).R > 0.5f;
    }
}
