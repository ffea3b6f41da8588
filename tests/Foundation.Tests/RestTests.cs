/*
 * Sends real HTTP requests to a `LoopbackServer` on this machine and checks both what arrives
 * there and what the callbacks get. A test maps paths to replies, then sends through the client,
 * or through the static `Put` for a plain request. Answers reach the callbacks while the test
 * pumps the host, so waiting has to go through `Host.PumpUntil`. `Trail` collects the callbacks in
 * the order they were heard.
 */
using Velmora.Foundation.Rest;
using Velmora.Foundation.Serialization;
using Velmora.Sandbox;

namespace Velmora.Foundation.Tests;

public sealed class RestTests : SandboxTest
{
    private readonly LoopbackServer server = new();
    private readonly BrisRestClient client;

    public RestTests()
    {
        var config = new Config(server.Url + "api", new Dictionary<string, object> { ["apiVersion"] = 1 });
        client = new BrisRestClient(config, new DefaultJsonConverter());
        client.AddGlobalHeader("Content-Type", "application/json");
        // Exceptions are noted by type, which shows in the trail that they are reported before the
        // request's own callbacks.
        client.OnException += exception => Note(exception.GetType().Name);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ARequestGoesOutEncodedAndItsAnswerComesBackDecodedOnTheMainThread()
    {
        // With a decimal comma in force, 1.5 must still go into the address with a point.
        using var german = new CultureScope("de-DE");
        server.Map("/api/robots", request => LoopbackReply.Text(request.Text, 201, "X-Shift: Night"));
        var (robot, thread) = (new Robot("Dig", DayOfWeek.Monday), 0);

        var (response, _) = send(client.Post<Robot>("/robots", robot)
            .AddBinaryData([1])
            .AddQueryParam("q", "a&b c")
            .AddQueryParam("depth", 1.5)
            .OnSuccess(_ => thread = Environment.CurrentManagedThreadId));

        var request = Assert.Single(server.Requests);
        // The client's own parameter comes first, then those of the request in the order added.
        // The & is escaped, or it would begin another parameter.
        Assert.Equal(("POST", "/api/robots?apiVersion=1&q=a%26b%20c&depth=1.5"), (request.Method, request.Target));
        Assert.Equal("""{"name":"Dig","dayOff":"Monday"}""", request.Text);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        // The server echoes the body, so decoding must give back an equal robot. The thread id
        // shows that the callback ran on the test's thread.
        Assert.Equal((robot, Environment.CurrentManagedThreadId), (response.Body, thread));
        Assert.True(response.HasHeaderWithValue("X-SHIFT", "night"));
    }

    [Theory]
    [InlineData("/refused", "complete, fail", "no robot")]
    [InlineData("/empty", "complete, fail", "NotFound")]
    [InlineData("/page", "JsonException, complete, fail", "'<'")]
    [InlineData("/garbled", "JsonException, complete, fail", "'<'")]
    [InlineData("/dropped", "HttpRequestException, complete, fail", "")]
    [InlineData("/silent", "TimeoutException, complete, fail", "timed out")]
    public void EveryFailureEndsInTheFailureCallbacks(string path, string heard, string message)
    {
        // Nothing is mapped for "/empty", so its message falls back to the name of the status. The
        // HTML pages cannot be read as JSON, which is reported first and fails the request even
        // where no error status was set.
        server.Map("/api/refused", LoopbackReply.Text("""{"exceptionMessage":"no robot"}""", 404))
            .Map("/api/page", LoopbackReply.Text("<html>", 502))
            .Map("/api/garbled", LoopbackReply.Text("<html>"))
            .Map("/api/dropped", LoopbackReply.Drop)
            .Map("/api/silent", LoopbackReply.Silence);

        var (response, error) = send(client.Get<Robot>(path)
            .SetTimeout(TimeSpan.FromSeconds(path == "/silent" ? 0.1 : 30))
            .OnSuccess(_ => Note("success")));

        Assert.Equal((heard, null), (Trail, response.Body));
        Assert.Contains(message, error?.ExceptionMessage);
    }

    [Fact]
    public void AFormKeepsItsOwnContentTypeAndReportsItsProgress()
    {
        List<float> progress = [];
        server.Map("/api/upload", LoopbackReply.Text("", 204));
        var (_, error) = send(client.Post<Robot>("/upload")
            .AddFormData("picture", new byte[40_000])
            .AddFormObjectData("robot", new Robot("Dig", DayOfWeek.Friday))
            .OnUploadProgress(progress.Add));

        var request = Assert.Single(server.Requests);
        Assert.Null(error);
        // The client's global header says JSON; the form must win, since the server needs the
        // boundary to take the parts apart.
        Assert.StartsWith("multipart/form-data; boundary=", request.Headers["Content-Type"]);
        // `(?s)` lets the dot run across line breaks. The pattern also fixes the order of the
        // parts and the JSON type of the second.
        Assert.Matches("(?s)name=picture.*application/json.*name=robot.*\"Friday\"", request.Text);
        Assert.True(progress is [> 0 and < 1, .., 1]);
    }

    [Fact]
    public void AHeaderCannotSmuggleAnother()
    {
        send(client.Get<Robot>("/robots").AddHeader("X-Name", "a\r\nX-Admin: yes"));
        // The line break makes the header invalid, so the request fails through the usual
        // callbacks and nothing reaches the server.
        Assert.Equal(("FormatException, complete, fail", 0), (Trail, server.Requests.Count));
    }

    [Theory]
    [InlineData("echo", "complete hi, success hi")]
    [InlineData("missing", "complete , fail Unknown Exception")]
    public void APlainRequestCountsAnErrorStatusAsAFailure(string path, string heard)
    {
        server.Map("/echo", request => LoopbackReply.Bytes(request.Body));
        // The static call takes a full address and its own bytes, so the base address and global
        // settings of `client` play no part.
        BrisRestClient.Put(server.Url + path, "hi"u8.ToArray())
            .OnComplete((answer, _) => Note($"complete {answer?.Text}"))
            .OnSuccess(answer => Note($"success {answer.Text}"))
            .OnFail(exception => Note($"fail {exception.Message}"))
            .Send();
        Host.PumpUntil(() => Trail != "");
        Assert.Equal(heard, Trail);
    }

    /// <summary>
    /// Adds the closing callbacks, sends, and pumps until the answer is in. `OnFail` is added
    /// first, yet the trails expect "complete" before "fail", so the order comes from the request
    /// and not from the order of adding.
    /// </summary>
    private (BrisRestResponse<Robot> Response, BrisRestError? Error) send(BrisRestRequest<Robot, BrisRestError> request)
    {
        (BrisRestResponse<Robot>, BrisRestError?)? outcome = null;
        // A null `outcome` means still waiting. The error inside it may be null as well, so that
        // alone could not tell when to stop.
        request.OnFail(_ => Note("fail")).OnComplete((response, error) =>
        {
            Note("complete");
            outcome = (response, error);
        }).Send();
        Host.PumpUntil(() => outcome is not null);
        return outcome!.Value;
    }

    /// <summary>
    /// Records compare by value, which lets a decoded robot equal the one that was sent.
    /// </summary>
    private sealed record Robot(string Name, DayOfWeek DayOff);

    private sealed record Config(string BaseUrl, IReadOnlyDictionary<string, object> GlobalQueryParams)
        : BrisRestConfig;
}
