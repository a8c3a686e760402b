namespace Velquor.Game.Services;

/// <summary>The clips of the menus and the keyboard, from "assets/sounds.txt".</summary>
public static class Sounds
{
    public static AudioClip Button => AudioClip.Named("button");

    public static AudioClip Key => AudioClip.Named("key");

    public static AudioClip Toggle => AudioClip.Named("toggle");

    public static AudioClip Gift => AudioClip.Named("gift");
}
