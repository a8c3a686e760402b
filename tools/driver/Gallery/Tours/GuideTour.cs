namespace Velquor.Driving;

/// <summary>Every card of the guided tutorial, in the way of playing that has them all, and the skip offered after them.</summary>
internal sealed class GuideTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.Start(Options with { Preset = "chain" });
        foreach (var card in Enum.GetValues<GuideCard>())
            Shoot<TutorialProvider>(game.PlayUntil(() => game.Shows($"Guide.{card}")), card.ToString(), restSeconds: 1.5);

        Shoot<TutorialProvider>(game.Tap("Guide.Next").WaitUntil(() => game.CanTap("Button.Skip"), 60), "skip");
    }
}
