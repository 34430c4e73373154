using Tavrel.Backend;
using Tavrel.Sdks.Backend;
using Tavrel.Social;

namespace Tavrel.Tests.Support;

public sealed partial class TestGame
{
    private int _otherPlayers;

    /// <summary>The game's own session with the backend.</summary>
    public LocalBackendClient Backend => Resolve<LocalBackendClient>();

    /// <summary>A session of somebody else, who has not logged in yet.</summary>
    public LocalBackendClient NewSession() => new(Resolve<LocalBackend>());

    /// <summary>Other players join, each from a device of their own, and score this week. A score of 0 is not sent.</summary>
    public List<LocalBackendClient> FillBoard(IEnumerable<(string? Name, int Score)> players)
    {
        static void Fail(BackendError error) => Assert.Fail(error.ToString());

        List<LocalBackendClient> sessions = [];
        foreach (var (name, score) in players)
        {
            var session = NewSession();
            sessions.Add(session);
            session.Send(DeviceLogin($"device-{_otherPlayers++}"), _ =>
            {
                if (name is not null)
                    session.Send(new SetDisplayNameRequest(name), _ => { }, Fail);
                if (score != 0)
                    session.Send(AddScore(score), _ => { }, Fail);
            }, Fail);
        }

        Step(2);
        return sessions;
    }

    /// <summary>Players named Rival 1, Rival 2 and so on, each ten points ahead of the next; the last has ten.</summary>
    public List<LocalBackendClient> FillBoard(int count) =>
        FillBoard(Enumerable.Range(1, count).Select(place => ((string?)$"Rival {place}", 10 * (count + 1 - place))));

    public static DeviceLoginRequest DeviceLogin(string deviceId, bool create = true) =>
        new(LocalBackend.TitleId, new DeviceInfo(deviceId, "Model", "System"), create);

    public static UpdateStatisticsRequest AddScore(int score) => new([new StatisticUpdate(PlayFabController.LeaderboardWeeklyName, score)]);

    /// <summary>Sends a request that must succeed, and waits for its answer.</summary>
    public T Ask<T>(IBackendClient session, BackendRequest<T> request)
    {
        List<T> answers = [];
        session.Send(request, answers.Add, error => Assert.Fail($"{request} -> {error}"));
        Until(() => answers.Count > 0, seconds: 1);
        return answers.Single();
    }

    /// <summary>Sends a request that must fail, and waits for the reason.</summary>
    public EBackendErrorCode Refusal<T>(IBackendClient session, BackendRequest<T> request)
    {
        List<BackendError> errors = [];
        session.Send(request, _ => Assert.Fail($"{request} was carried out."), errors.Add);
        Until(() => errors.Count > 0, seconds: 1);
        return errors.Single().Code;
    }

    /// <summary>Waits for the running texture downloads, and runs the frame that hands them out.</summary>
    public void FinishDownloads()
    {
        AwaitDownloads();
        Step();
    }

    /// <summary>Waits for the running texture downloads, but runs no frame, so nobody has had their answer yet.</summary>
    public void AwaitDownloads() =>
        Assert.True(TexturesLoader.Instance.Downloads.Wait(TimeSpan.FromSeconds(30)), "A download hangs.");

    /// <summary>Answers the social login's sheet, and waits for the backend login that an acceptance sets off.</summary>
    public void AnswerConsent(bool accept)
    {
        UntilOpen<UISocialConsentScreen>();
        Tap(accept ? "SOCIAL_consent_accept" : "BUTTON_Cancel");
        UntilClosed<UISocialConsentScreen>();
        Step(10);
    }
}
