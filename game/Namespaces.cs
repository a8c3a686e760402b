// Declares every room, so that the global usings hold before a room has its first type.
namespace Velquor.Game.Ads { internal static class Marker; }
namespace Velquor.Game.Analytics { internal static class Marker; }
namespace Velquor.Game.App { internal static class Marker; }
namespace Velquor.Game.Backend { internal static class Marker; }
namespace Velquor.Game.Board { internal static class Marker; }
namespace Velquor.Game.Content { internal static class Marker; }
namespace Velquor.Game.Daily { internal static class Marker; }
namespace Velquor.Game.Foundation { internal static class Marker; }
namespace Velquor.Game.Level { internal static class Marker; }
namespace Velquor.Game.Modes { internal static class Marker; }
namespace Velquor.Game.Progression { internal static class Marker; }
namespace Velquor.Game.Screens { internal static class Marker; }
namespace Velquor.Game.Services { internal static class Marker; }
namespace Velquor.Game.Tutorial { internal static class Marker; }
namespace Velquor.Game.Ui { internal static class Marker; }
