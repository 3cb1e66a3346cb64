using System.Collections;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;

namespace Morvanta.Session;

/// <summary>
/// Calls its listeners again and again: when it starts it waits <see cref="delay"/>, then calls them and waits
/// <see cref="repeatRate"/> of game time, until its object is destroyed.
/// </summary>
public sealed class RepeatingTimer : Behaviour
{
    private readonly List<Action> listeners = [];

    public float delay;
    public float repeatRate = 1f;

    public void AddListener(Action listener) => listeners.Add(listener);

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        var wait = new WaitForSeconds(repeatRate);
        while (true)
        {
            for (int i = 0; i < listeners.Count; i++)
            {
                listeners[i]();
            }

            yield return wait;
        }
    }
}
