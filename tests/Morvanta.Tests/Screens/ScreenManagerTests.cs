/*
 * Checks the screen registry, the showing and hiding of screens, and the panel and fade animations
 * on a bare headless host. CreateManager makes a canvas with a UIManager, and AddScreen hangs a
 * screen with an inactive root and one button below it. The test screens record their prepare
 * calls and clicks, so a test can see the order in which the base class calls them. Destroyed
 * objects go away on the next host step, which is why some tests step before they assert.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Tests.Screens;

public sealed class ScreenManagerTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void Get_screen_before_init_builds_the_registry_and_finds_each_screen_by_its_type()
    {
        // Init is not called here, so the first GetScreen has to build the registry itself.
        GameObject manager = CreateManager();
        TestScreen first = AddScreen<TestScreen>(manager, "First");
        OtherScreen second = AddScreen<OtherScreen>(manager, "Second");

        // OtherScreen derives from TestScreen, so the lookup has to go by exact type to tell the
        // two apart.
        Assert.Same(first, UIManager.GetScreen<TestScreen>());
        Assert.Same(second, UIManager.GetScreen<OtherScreen>());
    }

    [Fact]
    public void Screens_on_inactive_objects_are_not_registered_and_unknown_types_fail_the_lookup()
    {
        GameObject manager = CreateManager();
        AddScreen<TestScreen>(manager, "First");
        OtherScreen hidden = AddScreen<OtherScreen>(manager, "Hidden");
        // Switches off the object that holds the screen. An inactive root below an active holder
        // does not keep a screen out, as the other tests show.
        hidden.GameObject.SetActive(false);

        UIManager.Init();

        Assert.Throws<KeyNotFoundException>(() => UIManager.GetScreen<OtherScreen>());
    }

    [Fact]
    public void Two_screens_of_one_type_fail_init_with_a_duplicate_key_and_keep_the_first()
    {
        GameObject manager = CreateManager();
        TestScreen first = AddScreen<TestScreen>(manager, "First");
        AddScreen<TestScreen>(manager, "Again");

        // The first screen is already registered when the second one throws, so the lookup below
        // still finds it.
        Assert.Throws<ArgumentException>(UIManager.Init);
        Assert.Same(first, UIManager.GetScreen<TestScreen>());
    }

    [Fact]
    public void Display_prepares_then_shows_and_hide_leaves_the_root_inactive()
    {
        TestScreen screen = AddScreen<TestScreen>(CreateManager(), "Screen");

        screen.Display();
        Assert.True(screen.IsScreenActive());
        screen.Hide();

        Assert.False(screen.IsScreenActive());
        Assert.False(screen.contextRoot.ActiveSelf);
        Assert.Equal(["prepare-in", "prepare-out"], screen.Calls);
    }

    [Fact]
    public void Displaying_a_shown_screen_again_runs_its_prepare_without_doubling_the_button_handler()
    {
        TestScreen screen = AddScreen<TestScreen>(CreateManager(), "Screen");

        screen.Display();
        screen.Display();
        // Invoke calls the listeners directly, without a pointer or a press effect, so Clicks
        // equals the number of handlers that ran.
        screen.button.OnClick.Invoke();

        Assert.Equal(1, screen.button.OnClick.ListenerCount);
        Assert.Equal(1, screen.Clicks);
    }

    [Fact]
    public void A_root_without_an_animation_component_fails_after_activating_and_skips_the_callback()
    {
        TestScreen screen = AddScreen<TestScreen>(CreateManager(), "Screen");
        // The component is gone only after the step, so calling the animation earlier would still
        // find it.
        GameObject.Destroy(screen.contextRoot.GetComponent<UScreenBaseAnimation>());
        host.Step();
        bool called = false;

        // The root is activated before the missing component is noticed, so a failed call leaves
        // the screen visible and its callback unused.
        Assert.Throws<InvalidOperationException>(() => screen.RunScreenInAnimation(null, () => called = true));

        Assert.True(screen.contextRoot.ActiveSelf);
        Assert.False(called);
    }

    [Fact]
    public void Switch_hides_the_current_shows_the_next_and_enables_input_before_the_callback()
    {
        GameObject manager = CreateManager();
        TestScreen from = AddScreen<TestScreen>(manager, "From");
        OtherScreen to = AddScreen<OtherScreen>(manager, "To");
        from.Display();
        bool inputWhenDone = false;

        // The callback reads the input state at the moment it runs; reading it after Switch
        // returns would not prove the order.
        UIManager.Switch<TestScreen, OtherScreen>(null, () => inputWhenDone = EventSystem.InputEnabled);

        Assert.False(from.IsScreenActive());
        Assert.True(to.IsScreenActive());
        Assert.True(inputWhenDone);
    }

    [Fact]
    public void Singleton_read_destroys_extra_candidates_and_creates_one_when_none_exists()
    {
        UIManager first = new GameObject("A").AddComponent<UIManager>();
        UIManager second = new GameObject("B").AddComponent<UIManager>();

        // Reading Instance is what removes the extra candidate, and the step after it completes
        // the destruction.
        Assert.Same(first, UIManager.Instance);
        host.Step();
        Assert.True(second.IsDestroyed);

        GameObject.Destroy(first.GameObject);
        host.Step();
        // With no manager left, the read creates an object named after the type.
        UIManager created = UIManager.Instance;
        Assert.NotSame(first, created);
        Assert.Equal(nameof(UIManager), created.GameObject.Name);
    }

    [Fact]
    public void Panel_animation_replays_its_state_every_five_seconds_only_while_the_animator_is_enabled()
    {
        var panel = new GameObject("Panel");
        Animator animator = panel.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Pulse", 1f, loop: false, (_, _) => { }));
        animator.Enabled = false;
        PanelAnimation replay = panel.AddComponent<PanelAnimation>();
        replay.animator = animator;
        replay.animationName = "Pulse";

        // Runs just past the first five-second mark with the animator off: nothing plays, but the
        // repeating call stays scheduled.
        host.RunFor(5.1f);
        Assert.Null(animator.CurrentStateName);
        Assert.True(replay.IsInvoking(nameof(PanelAnimation.PanelAnimationPlay)));

        animator.Enabled = true;
        // Brings the total to 10.1 s, just past the next mark, so the pulse comes from the same
        // repeating call without a restart.
        host.RunFor(5f);
        Assert.Equal("Pulse", animator.CurrentStateName);
    }

    [Fact]
    public void Fade_screen_tweens_the_alpha_in_its_base_colour_and_calls_back_at_the_end()
    {
        var fadeObject = GameObject.CreateUI("Fade");
        FadeScreen fade = fadeObject.AddComponent<FadeScreen>();
        fade.image = fadeObject.AddComponent<Image>();
        fade.color = new Color(0.2f, 0.4f, 0.6f, 0.1f);
        bool done = false;

        fade.DisplayFade(1f, () => done = true);
        host.RunFor(0.5f);
        // The alpha starts from the base 0.1 and gains the elapsed share of the second, so halfway
        // it is close to 0.1 + 0.5 = 0.6.
        Assert.InRange(fade.image.Color.A, 0.5f, 0.6f);
        host.RunFor(0.6f);

        Assert.True(done);
        // The end value is the base alpha plus 1, which gives 1.1; the red, green and blue of the
        // base colour stay as they were.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1.1f), fade.image.Color);
    }

    private static GameObject CreateManager()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject manager = GameObject.CreateUI("UIManager", canvas.Transform);
        manager.AddComponent<UIManager>();
        return manager;
    }

    /// <summary>
    /// The holder stays active so that the registry finds the screen, while its root starts
    /// inactive so that the screen counts as not shown.
    /// </summary>
    private static T AddScreen<T>(GameObject manager, string name)
        where T : TestScreen, new()
    {
        GameObject holder = GameObject.CreateUI(name, manager.Transform);
        T screen = holder.AddComponent<T>();
        GameObject root = GameObject.CreateUI("Root", holder.Transform);
        root.AddComponent<UScreenBaseAnimation>();
        root.SetActive(false);
        screen.contextRoot = root;
        screen.button = GameObject.CreateUI("Button", root.Transform).AddComponent<Button>();
        return screen;
    }

    /// <summary>
    /// Records what the base class asks of a screen, and wires its button as a real screen would.
    /// </summary>
    private class TestScreen : BaseScreen
    {
        public Button button = null!;

        public List<string> Calls { get; } = [];

        public int Clicks { get; private set; }

        public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
        {
            Calls.Add("prepare-in");
            // Clearing first keeps one handler when a shown screen is prepared again; without it
            // two displays would count each click twice.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => Clicks++);
        }

        public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
        {
            Calls.Add("prepare-out");
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// Adds nothing but a second type, which the registry needs as a separate key.
    /// </summary>
    private sealed class OtherScreen : TestScreen;
}
