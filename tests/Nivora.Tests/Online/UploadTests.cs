/*
 * Plays levels through OnlineGame, uploads the results and checks what the test service has
 * received. An upload takes two requests to a records path, a POST that answers with a session key
 * and then a PUT, and a play counts as uploaded once it stands in the service's Uploads. Some
 * tests compare that payload with the play; others disturb one of the two steps, the chart or the
 * secret, and check which error comes out and how much has arrived.
 */
using Nivora.Adventure.Rewards;
using Nivora.Gameplay;
using Nivora.Gameplay.Tiers;
using static Nivora.Tests.Online.OnlineGame;

namespace Nivora.Tests.Online;

public class UploadTests
{
    const string Tutorial = "io.nivora.tutorial";

    [Fact]
    public void A_play_is_decrypted_by_the_service_and_enters_the_rankings()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var characters = app.Await(Context.CharacterManager.GetAvailableCharactersMeta());
        // The characterId sent for this choice must equal the Id of the third character in the
        // list fetched above.
        Context.Player.Settings.ActiveCharacterId = "Orlanne";
        var play = Play(GameMode.Standard, app.Install(Tutorial));

        app.Upload(play);

        var sent = app.Service.Uploads.Single().Payload;
        // Compares the names and their order, so a field that is added, dropped or moved fails
        // here.
        Assert.Equal(["score", "accuracy", "details", "mods", "ranked", "characterId", "hash"],
            sent.AsObject().Select(pair => pair.Key));
        Assert.Equal(((int)play.Score, 0.56666667, true),
            ((int)sent["score"]!, (double)sent["accuracy"]!, (bool)sent["ranked"]!));
        Assert.Equal(("FlipX", characters[2].Id), ((string?)sent["mods"]![0], (string?)sent["characterId"]));
        // The prefix stops before the value of the uuid, which the test cannot know beforehand.
        // The combo of 2 is the perfect and the great; the third note was missed.
        Assert.StartsWith(
            """{"perfect":1,"great":1,"good":0,"bad":0,"miss":1,"maxCombo":2,"info":{"clientVersion":107,"uuid":""",
            sent["details"]!.ToJsonString());
        Assert.InRange(app.Await(Context.OnlinePlayer.GetLevelRankings(Tutorial, play.Difficulty.Id)).Rank, 11, 100);
    }

    [Fact]
    public void Practice_is_unranked_and_an_installation_keeps_its_id()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var level = app.Install(Tutorial);

        app.Upload(Play(GameMode.Practice, level));
        app.Upload(Play(GameMode.Practice, level));

        Assert.All(app.Service.Uploads, upload => Assert.False((bool)upload.Payload["ranked"]!));
        // Both uploads must carry the same uuid. This also proves that something was uploaded, as
        // Assert.All above would pass on an empty list.
        Assert.Single(app.Service.Uploads.Select(upload => (string?)upload.Payload["details"]!["info"]!["uuid"]).Distinct());
    }

    [Fact]
    public void The_answer_carries_the_rewards_that_the_play_has_earned()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var answer = app.Upload(Play(GameMode.Standard, app.Install("io.nivora.lantern_night")));

        // The order matters as well: the assertion below takes the level from index 0 and the
        // badge from index 1.
        Assert.Equal([Reward.RewardType.Level, Reward.RewardType.Badge], answer.Rewards.Select(reward => reward.Type!.Value));
        Assert.Equal(("Afterglow", "Lantern Bearer"),
            (answer.Rewards[0].OnlineLevelValue.Title, answer.Rewards[1].BadgeValue.Title));
    }

    [Fact]
    public void A_tier_run_outlasts_every_trouble_and_is_uploaded_once_with_its_stages_unranked()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var run = new TierState(app.Await(Api.Get<SeasonMeta>($"/seasons/alpha")).Tiers[2]);
        foreach (var stage in run.Tier.Meta.Stages)
        {
            // The index moves on before the stage is played into the run, and OnStageComplete
            // closes the stage before the next one begins.
            run.CurrentStageIndex++;
            Play(GameMode.Tier, app.Install(stage.Uid), run);
            run.OnStageComplete();
        }

        // Makes a new record from the same finished run at each attempt, so a failed attempt must
        // leave the run fit for another.
        void Upload() => app.Await(SecuredOperations.UploadTierRecord(run, SecuredOperations.MakeTierRecord(run)));

        foreach (var trouble in Trouble.All)
        {
            // Six troubles at two steps make twelve failed attempts before the good one. The fault
            // is disposed at the end of each pass, so no two overlap.
            foreach (var step in (string[])["POST /seasons/*/records", "PUT /seasons/*/records"])
            {
                using var fault = trouble.Cause(app.Service.Faults, step);
                var error = Assert.Throws<RequestException>(Upload);
                Assert.Equal((trouble.Status, trouble.IsNetworkError), (error.StatusCode, error.IsNetworkError));
            }
        }
        Upload();

        // Single proves that none of the failed attempts was counted, not even those whose PUT was
        // disturbed.
        var sent = app.Service.Uploads.Single().Payload;
        // The details cover the whole run: three misses over its three stages.
        Assert.Equal(((int)run.Score, 3), ((int)sent["score"]!, (int)sent["details"]!["miss"]!));
        Assert.Equal([false, false, false], sent["records"]!.AsArray().Select(record => (bool)record!["ranked"]!));
    }

    [Fact]
    public void A_play_whose_arrival_is_slow_to_be_confirmed_is_waited_for_like_any_request()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var play = Play(GameMode.Standard, app.Install(Tutorial));
        var stall = app.Service.Faults.Stall("PUT /levels/*/records");

        var upload = SecuredOperations.UploadRecord(play, SecuredOperations.MakeRecord(play));
        // Waits until the PUT has reached the service, so that the time which follows is spent on
        // the confirmation and not on the first step.
        app.RunUntil(() => app.Service.Requests("PUT /*").Count > 0);
        app.Run(17);
        stall.Dispose();

        Assert.NotNull(app.Await(upload));
        // A client that gave up and sent the play again would leave a second upload here.
        Assert.Single(app.Service.Uploads);
    }

    [Fact]
    public void The_service_refuses_an_edited_chart_and_a_client_with_another_secret()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var level = app.Install(Tutorial);
        // Played before the chart is edited, so that its later refusal can come only from the
        // changed secret.
        var honest = Play(GameMode.Standard, level);
        // One added space is enough to make the chart on disk differ from the service's.
        File.AppendAllText(level.FindFile(level.Meta.Charts[0].Path)!, " ");
        Assert.Contains("chart differs",
            Assert.Throws<RequestException>(() => app.Upload(Play(GameMode.Standard, level))).ServiceMessage());

        // Keeps the first 256 characters and replaces what follows, so the client no longer shares
        // the service's secret.
        Deployment.Current.ClientSecret = Deployment.Current.ClientSecret[..256] + new string('0', 256);
        Assert.Contains("decrypted", Assert.Throws<RequestException>(() => app.Upload(honest)).ServiceMessage());
    }

    [Fact]
    public void A_session_key_that_is_not_base64_ends_the_upload_as_a_request_error()
    {
        using var app = new OnlineGame();
        app.SignIn();
        // A question mark is not in the base64 alphabet, so the key cannot be decoded. That
        // failure must come out as a RequestException, and the PUT must not be sent.
        app.Service.Faults.Answer("POST /*/records", new { key = "?" });

        Assert.Throws<RequestException>(() => app.Upload(Play(GameMode.Standard, app.Install(Tutorial))));
        Assert.Empty(app.Service.Requests("PUT /*"));
    }
}
