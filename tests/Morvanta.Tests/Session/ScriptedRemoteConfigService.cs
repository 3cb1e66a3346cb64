using Morvanta.Platform;

namespace Morvanta.Tests.Session;

/// <summary>How one step of the scripted remote-configuration service behaves.</summary>
public enum RemoteStep
{
    Answers,
    Refuses,
    NeverAnswers,
    Throws,
}

/// <summary>
/// A remote-configuration service whose steps answer, refuse, never answer or throw, as the test says; answers come
/// from a worker thread. Served values are activated by the fetch; other keys read as the installed defaults.
/// </summary>
internal sealed class ScriptedRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, string> defaults = [];

    public RemoteStep Dependencies { get; init; }

    public RemoteStep Defaults { get; init; }

    public RemoteStep Fetch { get; init; }

    public Dictionary<string, string> Served { get; init; } = [];

    public int FetchCount { get; private set; }

    public bool HasSource { get; init; } = true;

    private volatile bool fetched;

    public void CheckDependencies(Action<bool> onCompleted) => Run(Dependencies, onCompleted);

    public void SetSettings(RemoteConfigSettings settings)
    {
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onCompleted)
    {
        foreach (var (key, value) in defaults)
        {
            this.defaults[key] = value.ToString() ?? string.Empty;
        }

        Run(Defaults, _ => onCompleted());
    }

    public void FetchAndActivate(Action<bool> onCompleted)
    {
        FetchCount++;
        Run(Fetch, answered =>
        {
            fetched = answered && Served.Count > 0;
            onCompleted(fetched);
        });
    }

    public string GetString(string key) =>
        fetched && Served.TryGetValue(key, out string? value) ? value : defaults.GetValueOrDefault(key, string.Empty);

    private static void Run(RemoteStep step, Action<bool> onCompleted)
    {
        switch (step)
        {
            case RemoteStep.Answers:
                ThreadPool.QueueUserWorkItem(_ => onCompleted(true));
                break;
            case RemoteStep.Refuses:
                ThreadPool.QueueUserWorkItem(_ => onCompleted(false));
                break;
            case RemoteStep.Throws:
                throw new InvalidOperationException("remote configuration is broken");
            case RemoteStep.NeverAnswers:
                break;
        }
    }
}
