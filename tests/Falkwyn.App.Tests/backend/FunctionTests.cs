/*
 * Covers cloud functions in two parts: how FunctionOutcome reads a reply, tested on plain JSON
 * text, and how QueueCloudTask sends, retries and ends a call. OnFunctionCompleted fires for each
 * attempt, whereas the caller's callback gets the final answer once, so the tests count the two
 * separately. Tests that cut the network first wait for the remote config, so that it has arrived
 * before the connection goes.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public class FunctionTests : BackendTest
{
    /// <summary>
    /// An empty reply, one without a status and one with an error status have different texts. Both
    /// the function name and "Full" are passed to Loc.Text for all three, though only the last
    /// reply contains "Full".
    /// </summary>
    [Theory]
    [InlineData("", "Ref_0504_cloud_func_completed_error")]
    [InlineData("""{"message":"hello"}""", "Ref_0508_cloud_func_error")]
    [InlineData("""{"status":"error","message":"Full"}""", "Ref_0507_cloud_func_completed_error")]
    public void A_reply_without_an_ok_status_is_a_failure(string reply, string key)
    {
        var outcome = FunctionOutcome<string>.OfReply("JoinTeam", reply);

        Assert.Equal(new FunctionOutcome<string>(false, Loc.Text(key, "JoinTeam", "Full")), outcome);
    }

    /// <summary>
    /// The status is matched whatever its case, while "Key" keeps its capital. A bool may come as
    /// true or as the text "True". A message that does not fit the type leaves the call successful,
    /// with a default result and an explanatory message.
    /// </summary>
    [Fact]
    public void The_message_of_an_ok_reply_becomes_the_result_with_its_case_intact()
    {
        var map = FunctionOutcome<Dictionary<string, string>>.OfReply("f", """{"status":"OK","message":{"Key":"Value"}}""");
        var unfit = FunctionOutcome<bool>.OfReply("f", """{"status":"ok","message":"perhaps"}""");

        Assert.Equal("Value", map.Result!["Key"]);
        Assert.True(FunctionOutcome<bool>.OfReply("f", """{"status":"ok","message":true}""").Result);
        Assert.True(FunctionOutcome<bool>.OfReply("f", """{"status":"ok","message":"True"}""").Result);
        Assert.Equal((true, false), (unfit.Success, unfit.Result));
        Assert.Equal(Loc.Text("Ref_0506_cloud_func_completed_error"), unfit.Message);
    }

    [Fact]
    public void A_failing_call_is_tried_again_after_one_second_and_then_two_and_answered_once()
    {
        SignUp();
        Phone.Until(() => Backend.Config.IsConfigFetched);
        Phone.Network(NetworkQuality.Off);
        List<float> attempts = [];
        List<string> answers = [];
        Backend.Service.OnFunctionCompleted += (_, _) => attempts.Add(Time.Seconds);

        Run(() => Backend.Service.QueueCloudTask<string>("AuthValid", null, 3, (_, _, _, code) => answers.Add(code)));
        // The attempts come at 0, 1 and 3 seconds. If the delays went on doubling, a fourth would
        // come at 7, still inside this wait, so the list also proves that the call has ended.
        Phone.Wait(8);

        Assert.Equal([0, 1, 3], attempts.Select(at => MathF.Round(at - attempts[0])));
        Assert.Equal(["unavailable"], answers);
        Assert.Equal(FKW_ConnectionState.OFFLINE, FKW_ConnectionWatcher.Instance.ConState);
    }

    [Fact]
    public void A_call_is_dropped_once_its_player_signs_out_and_one_without_a_sign_in_is_told_so_plainly()
    {
        SignUp();
        Phone.Until(() => Backend.Config.IsConfigFetched);
        Phone.Network(NetworkQuality.Off);
        var attempts = 0;
        List<string> answers = [];
        Backend.Service.OnFunctionCompleted += (_, _) => attempts++;

        Run(() => Backend.Service.QueueCloudTask<string>("AuthValid", null, 3, (_, _, _, code) => answers.Add(code)));
        // Signing out after the first attempt catches the call while it waits for its retry.
        Phone.Until(() => attempts == 1);
        Run(Backend.Service.SignOut);
        Phone.Network(NetworkQuality.On);
        Phone.Wait(8);
        Assert.Equal(["canceled"], answers);
        // The dropped call raises the completion event once more, hence 2. The call without a
        // sign-in then adds just one, although three tries were allowed.
        Assert.Equal(2, attempts);
        var unsigned = Answer(done => Backend.Service.QueueCloudTask<string>("AuthValid", null, 3, (ok, text, _, _) => done(ok, text)));

        Assert.Equal(3, attempts);
        Assert.Equal((false, Loc.Text("Ref_0055_func_errors")), unsigned);
        Assert.Empty(Phone.Errors);
    }

    [Fact]
    public void An_error_that_no_retry_can_cure_ends_the_call_at_once()
    {
        SignUp();
        Phone.ExpectError("function error: notfound");
        var attempts = 0;
        Backend.Service.OnFunctionCompleted += (_, _) => attempts++;

        // Three tries are allowed, but a function that does not exist is given up after the first.
        var answer = Answer(done => Backend.Service.QueueCloudTask<string>("NoSuchFunction", null, 3, (ok, text, _, _) => done(ok, text)));

        Assert.Equal((false, Loc.Text("Ref_0510_cloud_not_found")), answer);
        Assert.Equal(1, attempts);
    }

    [Fact]
    public void A_payload_reaches_the_server_and_a_callback_that_throws_still_ends_the_call()
    {
        SignUp();
        Phone.ExpectError("Error passing result back to Function caller of function UpdateMarketingConsent due to: broken");
        var payload = FKW_Tools.ToJson(new VO_MarketingArgs { userID = User._uid, data = new() { email = true } });

        var ended = Answer(done =>
        {
            // The caller's callback throws and cannot deliver an answer, so the test takes it from
            // the completion event. Its flag is still true, since the server did the work.
            Backend.Service.OnFunctionCompleted += (id, ok) => done(ok, id);
            Backend.Service.QueueCloudTask<string>("UpdateMarketingConsent", payload, 0, (_, _, _, _) => throw new IOException("broken"));
        });

        Assert.True(ended.Ok);
        Assert.True(Stored($"{DbPaths.User(User._uid)}/marketing/email").Bool);
    }
}
