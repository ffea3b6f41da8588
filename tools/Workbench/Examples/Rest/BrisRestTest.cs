/*
 * Sends its two requests from the constructor and counts them down as they complete, so that a
 * caller can pump until IsDone.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Rest;

namespace Velmora.Workbench.Examples.Rest;

/// <summary>Sends one typed and one plain request as it is created.</summary>
internal sealed class BrisRestTest
{
    /// <summary>
    /// Must equal the number of requests sent below, or IsDone comes too early or not at all.
    /// </summary>
    private int unanswered = 2;

    public BrisRestTest(BrisRestClient client, string pageUrl)
    {
        client.AddGlobalHeader("Content-Type", "application/json");
        client.Post<TestClass>("/test", new TestClass("Nova", 22))
            .AddQueryParam("testParam", "Orion")
            .OnSuccess(response => Log.Info("Test name " + response.Body?.Name))
            .OnFail(error => Log.Info(error.ExceptionMessage ?? ""))
            .OnComplete((_, _) => unanswered--)
            .Send();
        // Get is static and takes a full address, unlike the client's relative "/test".
        BrisRestClient.Get(pageUrl)
            .OnSuccess(answer => Log.Info("Response: " + answer.Text))
            .OnComplete((_, _) => unanswered--)
            .Send();
    }

    public bool IsDone => unanswered == 0;
}

internal sealed record TestClass(string Name, int Age);
