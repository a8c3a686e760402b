namespace Velquor.Game.Content;

/// <summary>The game's languages. Names are stored and name the content folders; values are written in level files.</summary>
public enum LocaleCode
{
    EN = 0,
    DE = 1,
    ES = 2,
    FR = 3,
    PT = 4,
    IT = 5,
    RU = 6,
}
