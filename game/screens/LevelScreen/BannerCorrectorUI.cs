namespace Velquor.Game.Screens;

/// <summary>Marks a node that shares its canvas with the banner advert. The layouts leave the room, so it moves nothing.</summary>
public sealed class BannerCorrectorUI(Node canvas) : Component
{
    public Node Canvas => canvas;
}
