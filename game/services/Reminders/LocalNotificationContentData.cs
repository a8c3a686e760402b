namespace Velquor.Game.Services;

/// <summary>The titles and bodies that one kind of reminder can choose from.</summary>
public sealed record LocalNotificationContentData(PushType PushType, IReadOnlyList<string> TitlesList, IReadOnlyList<string> BodiesList);
