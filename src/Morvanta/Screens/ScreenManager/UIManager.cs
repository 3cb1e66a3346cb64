using Morvanta.Engine.Hosting;
using Morvanta.Session;

namespace UIScreenManager;

/// <summary>
/// Scene-wide screen registry. Screens placed under the manager are collected once by <see cref="Init"/> and
/// filed by their concrete type; any code can then fetch, show, hide or switch screens by type. The registry is that of
/// the game running on the calling flow.
/// </summary>
public sealed partial class UIManager : MakeSingleton<UIManager>
{
    private static BaseScreen[]? m_baseScreens { get => Registry.BaseScreens; set => Registry.BaseScreens = value; }

    private static Dictionary<Type, BaseScreen>? m_screenMapping { get => Registry.ScreenMapping; set => Registry.ScreenMapping = value; }

    private static ScreenRegistry Registry => LoopContext.Current.Get<ScreenRegistry>();

    /// <summary>Collects every screen under the manager (active objects only) and files each by its type.</summary>
    public static void Init()
    {
        UIManager manager = Instance;
        var found = new List<BaseScreen>();
        manager.GameObject.GetComponentsInChildren(found, includeInactive: false);
        m_baseScreens = [.. found];
        m_screenMapping = new Dictionary<Type, BaseScreen>();
        foreach (BaseScreen screen in m_baseScreens)
        {
            // Add, not the indexer: a second screen of one type is a duplicate-key error.
            m_screenMapping.Add(screen.GetType(), screen);
        }
    }

    /// <summary>The registered screen of type <typeparamref name="T"/>; builds the registry on demand.</summary>
    /// <exception cref="KeyNotFoundException">No screen of that type is registered.</exception>
    public static T GetScreen<T>() where T : BaseScreen
    {
        if (m_baseScreens is null || m_screenMapping is null)
        {
            Init();
        }

        return (T)m_screenMapping![typeof(T)];
    }

    /// <summary>Hides the <typeparamref name="TFrom"/> screen and shows <typeparamref name="TTo"/> with input locked.</summary>
    public static void Switch<TFrom, TTo>(DataBundle? bundle, Action? onDone)
        where TFrom : BaseScreen
        where TTo : BaseScreen
    {
        TFrom current = GetScreen<TFrom>();
        TTo next = GetScreen<TTo>();
        EventSystemUtility.SetActiveInput(false);
        current.PrepareForOutAnimation(null);
        current.RunScreenOutAnimation(null, () =>
        {
            next.PrepareForInAnimation(bundle);
            next.RunScreenInAnimation(null, () =>
            {
                EventSystemUtility.SetActiveInput(true);
                onDone?.Invoke();
            });
        });
    }

    private sealed class ScreenRegistry
    {
        public BaseScreen[]? BaseScreens { get; set; }

        public Dictionary<Type, BaseScreen>? ScreenMapping { get; set; }
    }
}
