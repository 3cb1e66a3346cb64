using System.Collections;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Effects.Ambient;

/// <summary>Fires <see cref="loopEvent"/> after <see cref="delay"/> seconds and then every <see cref="repeatRate"/> seconds until the object is destroyed.</summary>
public class BaseBehaviour : Behaviour
{
    public float delay;

    public float repeatRate = 1f;

    public UIEvent loopEvent = new();

    private Coroutine? loop;

    /// <summary>True while the loop runs.</summary>
    public bool IsLooping => loop is not null;

    protected override void Start() => loop = StartCoroutine(RunLoop());

    protected override void OnDestroy()
    {
        StopCoroutine(loop);
        loop = null;
    }

    /// <summary>One beat of the loop; fires <see cref="loopEvent"/> unless overridden.</summary>
    protected virtual void Loop() => loopEvent.Invoke();

    private IEnumerator RunLoop()
    {
        yield return new WaitForSeconds(delay);
        while (loop is not null)
        {
            Loop();
            yield return new WaitForSeconds(repeatRate);
        }
    }
}
