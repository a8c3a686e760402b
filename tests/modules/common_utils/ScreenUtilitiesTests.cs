/*
 * Covers small screen, colour and date helpers with exact expected values. The components are
 * added to a headless scene and do their work in host.Step, so assertions on nodes come after it,
 * while the conversions are called directly.
 */
using System.Text.Json;

namespace Velquor.Tests.Common;

public sealed class ScreenUtilitiesTests
{
    [Fact]
    public void Components_fit_a_tall_screen_with_a_notch()
    {
        using var host = new HeadlessHost();
        host.Scene.Resize(1080, 2400);
        host.Scene.SafeInsets = new Edges(0, 80, 0, 40);
        var panel = host.Scene.Root.Add(new Node().Stretch().Using(new SafeArea(top: true, bottom: false)));
        var badge = host.Scene.Root.Add(new Node().Using(new SafeAreaPosition(SafeAreaPosition.Offset.Top)));
        var camera = panel.Attach(new CameraConstantWidth(5));
        host.Step();

        // The height is 2400 - 80 = 2320; the bottom inset of 40 is ignored because that edge is
        // switched off.
        Assert.Equal(new RectInt(0, 0, 1080, 2320), panel.GetScreenRect(host.Scene));
        Assert.Equal(new Vector2(0, -80), badge.AnchoredPosition);
        // 6.25 is 5 × 2400 / 1920. Taken as half the height, it shows 2 × 6.25 × 0.45 = 5.625
        // across, the same as 5 does at 1080 by 1920. The full screen height counts, not the
        // panel's 2320.
        Assert.Equal(6.25f, camera.OrthographicSize, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_debug_node_stays_on_the_desktop_in_any_build(bool isDevelopment)
    {
        using var host = new HeadlessHost(new HostOptions { IsDevelopment = isDevelopment });
        var node = host.Scene.Root.Add(new Node().Using(new DestroyInProductionBuild(host.Application)));
        host.Step();
        Assert.False(node.IsDestroyed);
    }

    /// <summary>
    /// The rule is a static function of platform and build kind, so phone cases can be checked on a
    /// desktop, where the component itself leaves its node alone.
    /// </summary>
    [Theory]
    [InlineData("Android", false, true)]
    [InlineData("iOS", false, true)]
    [InlineData("Android", true, false)]
    [InlineData("Windows", false, false)]
    [InlineData("Linux", false, false)]
    public void A_debug_node_is_destroyed_only_in_a_phone_release_build(string platform, bool isDevelopment, bool destroys) =>
        Assert.Equal(destroys, DestroyInProductionBuild.Destroys(platform, isDevelopment));

    [Fact]
    public void Rectangles_round_halves_to_even_and_intersect_unclamped()
    {
        // 0.5 goes to 0, 1.5 and 2.5 both go to 2, and -0.5 goes to 0.
        Assert.Equal(new RectInt(0, 2, 2, 0), new Rect(0.5f, 1.5f, 2.5f, -0.5f).ToRectInt());
        // The larger start is 5 and the smaller end is 2, so the size is 2 - 5 = -3. Callers see a
        // negative size, not an empty rectangle, when there is no overlap.
        Assert.Equal(new RectInt(5, 5, -3, -3), new RectInt(0, 0, 2, 2).Intersection(new RectInt(5, 5, 1, 1)));
    }

    [Fact]
    public void Colours_are_logged_and_stored_without_their_alpha()
    {
        using var host = new HeadlessHost();
        var orange = new Color(1, 0.5f, 0, 0.2f);
        ColoredLogger.LogError("late", orange);

        // 0.5 × 255 = 127.5 becomes 128, which is 80 in hex. The alpha of 0.2 appears nowhere and
        // comes back as 1.
        Assert.Equal("<color=#FF8000>late</color>", Assert.Single(host.Log.Errors).Message);
        var json = JsonSerializer.Serialize(new CustomColor(orange));
        Assert.Equal(orange.WithAlpha(1), JsonSerializer.Deserialize<CustomColor>(json)!.ToColor());
    }

    [Fact]
    public void A_stored_date_keeps_its_ticks_and_kind()
    {
        var json = JsonSerializer.Serialize(new DateTimeCustom(new DateTime(5, DateTimeKind.Utc)));
        var date = JsonSerializer.Deserialize<DateTimeCustom>(json)!.Value;
        // The number is kept as a string, in the ToBinary form: 2 to the power 62 for UTC, plus 5
        // ticks.
        Assert.Equal(("""{"_value":"4611686018427387909"}""", 5, DateTimeKind.Utc), (json, date.Ticks, date.Kind));
    }
}
