using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Progress;

/// <summary>The authored goals with the player's claims: what each goal's progress is, and claiming its gems once.</summary>
public sealed class GoalBook
{
    public GoalBook(IReadOnlyList<GoalDefinition> goals, ClaimedGoals claimed)
    {
        Goals = goals;
        Claimed = claimed;
    }

    public IReadOnlyList<GoalDefinition> Goals { get; }

    public ClaimedGoals Claimed { get; }

    public bool IsClaimed(GoalDefinition goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        return Claimed.Contains(goal.Id);
    }

    /// <summary>The measured amount, capped at the goal's target.</summary>
    public static double Current(GoalDefinition goal, GoalFacts facts)
    {
        ArgumentNullException.ThrowIfNull(goal);
        double measured = facts.Measure(goal.Kind);
        return double.IsNaN(measured) ? 0 : Math.Clamp(measured, 0, goal.Target);
    }

    /// <summary>From 0 to 1.</summary>
    public static float Progress(GoalDefinition goal, GoalFacts facts) => (float)(Current(goal, facts) / goal.Target);

    public bool CanClaim(GoalDefinition goal, GoalFacts facts) => !IsClaimed(goal) && Current(goal, facts) >= goal.Target;

    public int ClaimableCount(GoalFacts facts)
    {
        int count = 0;
        foreach (GoalDefinition goal in Goals)
        {
            if (CanClaim(goal, facts))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Claims a reached goal: its id is noted and its gems added (never past the most gems a saved game may hold). False, and nothing
    /// changes, when it is not reached or was claimed before. The caller saves at once. <paramref name="gemsFor"/> gives
    /// the gems paid for a goal's authored gems.
    /// </summary>
    public bool TryClaim(GoalDefinition goal, GoalFacts facts, Func<int, int> gemsFor)
    {
        ArgumentNullException.ThrowIfNull(gemsFor);
        if (!CanClaim(goal, facts) || !Claimed.Add(goal.Id))
        {
            return false;
        }

        GameData game = facts.Game;
        int gems = gemsFor(goal.Gems);
        game.userGems = (int)Math.Min((long)game.userGems + gems, StoredLimits.MaxGems);
        Log.Info($"Goal \"{goal.Id}\" claimed: +{gems} gems");
        return true;
    }
}
