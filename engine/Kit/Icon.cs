/*
 * Derives each icon's picture name from its enum member's name, so renaming a member also changes
 * which picture is looked up.
 */
using System.Text.Json;

namespace Velquor.Engine;

/// <summary>The one-colour signs in "assets/pictures/icons", which take any tint.</summary>
public enum Icon
{
    Back, Bell, Calendar, Cart, Chart, Check, Clock, Close, Copy, Cross, Down, Download, Erase, Eye, Flag, Font, Forward,
    Gear, Globe, Home, Info, Link, Lock, Mail, Map, Minus, Pause, Play, Plus, Question, Restart, Search, Share, Shield, Skip,
    Sound, SoundOff, Spinner, Star, Steps, ThumbDown, ThumbUp, Trash, Undo, Unlock, Up, User, Vibration, Video, Warning, WifiOff,
}

/// <summary>Where each icon's picture lies.</summary>
public static class IconPictures
{
    /// <summary>
    /// Snake case splits at inner capitals: SoundOff gives "icons/sound_off", while Bell gives just
    /// "icons/bell".
    /// </summary>
    public static Picture ToPicture(this Icon icon) =>
        Picture.Named($"icons/{JsonNamingPolicy.SnakeCaseLower.ConvertName(icon.ToString())}");
}
