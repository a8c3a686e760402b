// Declares every family, so that the global usings hold before a family has its first type.
namespace Velquor.Modules.Accounts { internal static class Marker; }
namespace Velquor.Modules.Ads { internal static class Marker; }
namespace Velquor.Modules.Analytics { internal static class Marker; }
namespace Velquor.Modules.Common { internal static class Marker; }
namespace Velquor.Modules.Consent { internal static class Marker; }
namespace Velquor.Modules.Http { internal static class Marker; }
namespace Velquor.Modules.Lifecycle { internal static class Marker; }
namespace Velquor.Modules.Notifications { internal static class Marker; }
namespace Velquor.Modules.StateMachines { internal static class Marker; }
namespace Velquor.Modules.Ui { internal static class Marker; }
