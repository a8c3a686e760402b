namespace Velquor.Modules.Ads;

/// <summary>Keeps a failing destination from costing the others their report, or later impressions theirs.</summary>
/// <remarks>The failure goes to the ads log, as everything of the module does.</remarks>
internal static class RevenueReport
{
    public static void Send(Action report, IAdsLogger logger)
    {
        try
        {
            report();
        }
        catch (Exception failure)
        {
            logger.LogError("{Message}", failure.Message);
        }
    }
}
