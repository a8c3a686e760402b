namespace Velquor.Modules.Accounts;

/// <summary>Asks the backend to delete everything that it keeps about the user.</summary>
public sealed class ConsentCleanerService(
    IAuthorizedHttpRequestService requests,
    AuthorizedRequestBuilder requestBuilder,
    IUserService user,
    ILogger<ConsentCleanerService> logger)
{
    public const string GdprRoute = "api/gdpr/create";
    public const string Type = "delete";

    private const string LogTag = "[ConsentCleanerService]";

    /// <summary>Never throws: every failure is logged and answered as <see cref="GdprStatus.Canceled"/>.</summary>
    public async Task<GdprStatus> CleanGdprData()
    {
        try
        {
            var reply = await requests.Request<GdprResponse>(() => requestBuilder.Build(user.Describe(GdprRoute, new GdprRequest(Type))));
            return reply.IsSuccess
                ? reply.Response?.GdprStatus ?? GdprStatus.Pending
                : Fail(reply.ErrorType, ErrorInfo.Describe(reply));
        }
        catch (Exception failure)
        {
            return Fail(ErrorType.Unknown, failure.Message);
        }
    }

    private GdprStatus Fail(ErrorType type, string message)
    {
        logger.LogError("{Tag} Clean Gdpr data failed with error {Type}\n\n Exception message:\n {Message}", LogTag, type, message);
        return GdprStatus.Canceled;
    }
}
