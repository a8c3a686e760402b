using System.Buffers;
using System.Collections.Concurrent;

namespace Velquor.Modules.Http;

/// <summary>The transport that hands each request to a native sender and waits for its callback. It cannot be cancelled.</summary>
public sealed class AndroidHttpService(INativeHttpSender sender, ILogger logger) : IHttpRequestService, IHttpCallback
{
    private readonly ConcurrentDictionary<int, TaskCompletionSource<HttpResponse<string>>> pending = new();
    private int nextTaskId;

    public async Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default) =>
        (await Request(request, cancellationToken)).Parse<T>();

    public async Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default)
    {
        var taskId = Interlocked.Increment(ref nextTaskId) - 1;
        var completion = pending[taskId] = new();
        try
        {
            logger.LogDebug("Before send HTTP request for TaskId: {TaskId}", taskId);
            Send(taskId, request);
            logger.LogDebug("HTTP request sent for taskId: {TaskId}", taskId);
            return await completion.Task;
        }
        catch (Exception failure)
        {
            logger.LogError(
                "Exception occurred during the HTTP request for TaskId: {TaskId}. Exception: {Message}", taskId, failure.Message);
            return HttpResponse.Failure<string>(ErrorType.Unknown, failure.Message);
        }
        finally
        {
            pending.TryRemove(taskId, out _);
            logger.LogDebug("Cleaned up TaskCompletionSource for taskId: {TaskId}", taskId);
        }
    }

    public void HandleNativeHttpResponseData(int taskId, string response, int errorType, string errorMessage, int statusCode)
    {
        logger.LogDebug("HandleNativeHttpResponseData called. TaskId: {TaskId}", taskId);
        if (pending.TryGetValue(taskId, out var completion))
        {
            logger.LogDebug("TaskCompletionSource found for TaskId: {TaskId}", taskId);
            logger.LogDebug("Error type: {Type}, message: {Message}, status: {Status}", (ErrorType)errorType, errorMessage, statusCode);
            completion.TrySetResult(ToResponse(response, (ErrorType)errorType, statusCode));
        }
        else
        {
            logger.LogError("TaskCompletionSource not found for TaskId: {TaskId}", taskId);
        }

        logger.LogDebug("HandleNativeHttpResponseData finished for TaskId: {TaskId}", taskId);
    }

    private static HttpResponse<string> ToResponse(string text, ErrorType reported, int statusCode)
    {
        // Callers look only at the type, so a refusal must never pass as None.
        var type = reported == ErrorType.None && statusCode is < 200 or >= 300 ? ErrorType.WebRequestError : reported;
        var status = statusCode.ToString(CultureInfo.InvariantCulture);
        var response = type == ErrorType.None ? HttpResponse.Success(text, status) : HttpResponse.Failure<string>(type, text, status);
        return response with { StatusCode = statusCode };
    }

    private void Send(int taskId, HttpRequest request)
    {
        var (path, content, timeout, method, headers) = request.RequestParams;
        var (delays, count) = request.GetRetries();
        try
        {
            sender.SendHttpRequest(
                taskId, path, method.ToString(), content, timeout, delays, count, HttpUtilityService.CombineHeaders(headers), this);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(delays);
        }
    }
}
