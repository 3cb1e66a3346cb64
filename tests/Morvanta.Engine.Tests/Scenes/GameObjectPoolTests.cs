/*
 * Checks that a pool hands a recycled copy out again, enabled anew but not awakened anew, and that
 * it drops copies destroyed while parked. Spawn and Recycle are called in turn on one pool, and a
 * small counting behaviour shows which hooks ran.
 */
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Engine.Tests.Scenes;

public class GameObjectPoolTests
{
    private sealed class EnableCounter : Behaviour
    {
        public int Awakes { get; private set; }

        public int Enables { get; private set; }

        protected internal override void Awake() => Awakes++;

        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void Recycled_copies_are_reused_without_a_second_awake()
    {
        var host = TestScenes.NewHost();
        var pool = new GameObjectPool(new Prefab("FloatingText", root => root.AddComponent<EnableCounter>(), isUI: true));
        var parent = TestScenes.Canvas();

        var first = pool.Spawn(parent.Transform);
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(parent.Transform, first.Transform.Parent);
        // Gives Recycle a running tween to cancel; left alive, it would go on scaling a parked
        // copy or its next use.
        Tweener.Scale(first.Transform, 2f, 1f);

        pool.Recycle(first);
        // Recycling twice must park the copy once. Two entries would let two Spawn calls return
        // the same object.
        pool.Recycle(first);
        Assert.False(first.ActiveInHierarchy);
        Assert.False(Tweener.IsTweening(first.Transform));
        Assert.Equal(1, pool.ParkedCount);

        var again = pool.Spawn(parent.Transform);
        Assert.Same(first, again);
        var counter = again.GetComponent<EnableCounter>()!;
        Assert.Equal(1, counter.Awakes);
        Assert.Equal(2, counter.Enables);
        host.Step();
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_not_handed_out_again()
    {
        var host = TestScenes.NewHost();
        host.RegisterScene(0, "A", _ => { });
        host.LoadScene(0);
        var pool = new GameObjectPool(new Prefab("P", _ => { }));
        var copy = pool.Spawn();
        pool.Recycle(copy);
        // The copy is destroyed while the pool still holds it, so Spawn has to notice this and
        // build another.
        GameObject.DestroyImmediate(copy);

        Assert.NotSame(copy, pool.Spawn());
    }
}
