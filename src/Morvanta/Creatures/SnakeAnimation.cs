/*
 * Plays a two-phase change of one body, with the press counter deciding which phase a press
 * belongs to. InitGame works out the step sizes and puts the stored weights, forward offset and
 * angles back on the mesh and the rotation object. Each press below the total is counted first and
 * then moves the blend shape of its phase; first-phase presses also push and turn the body. The
 * weights and the offset build up in the store, so a press starts from the stored value and not
 * from what a running tween shows.
 */
using System.Numerics;
using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;

namespace Morvanta.Creatures;

/// <summary>
/// The jawless fish: 35 presses shed the larva (blend shape 0 from 100 to 0) while the body pushes forward and
/// turns; 15 more grow the adult (blend shape 1 from 0 to 100).
/// </summary>
public sealed class SnakeAnimation : TwoPhaseStageController
{
    public const string ClickCounterKey = "Snake_Click_Counter";
    public const string BlendShape1Key = "Snake_Blenshape_Counter_1";
    public const string BlendShape2Key = "Snake_Blenshape_Counter_2";
    public const string MoveValueZKey = "Snake_Movevalue_Z";
    public const string RotationKey = "Snake_RotatioVal";
    public const string DefaultRotationText = "(-90,-90,0)";
    private const float MoveStep = 0.1f;
    private const float TurnStep = 90f;
    /// <summary>
    /// The same angles as DefaultRotationText, which covers a missing value while this covers an
    /// unreadable one; change both together.
    /// </summary>
    private static readonly Vector3 DefaultRotation = new(-90f, -90f, 0f);

    public SkinnedMeshRenderer? snakeSkinMeshRenderer;
    public GameObject? snakeRotationObject;
    public float moveDiff;

    public SnakeAnimation()
        : base(35, 15)
    {
    }

    public int SnakeClickCounter
    {
        get => StoredCounter;
        set => StoredCounter = value;
    }

    protected override string CounterKey => ClickCounterKey;

    protected override StageHandOver HandOver => new(CompleteSnakeController, Particle);

    public float BlendShapeCounter_1
    {
        get => DataManager.GetFloat(BlendShape1Key, 100f);
        set => DataManager.SetFloat(BlendShape1Key, value);
    }

    public float BlendShapeCounter_2
    {
        get => DataManager.GetFloat(BlendShape2Key, 0f);
        set => DataManager.SetFloat(BlendShape2Key, value);
    }

    public float MoveValueZ
    {
        get => DataManager.GetFloat(MoveValueZKey, 0f);
        set => DataManager.SetFloat(MoveValueZKey, value);
    }

    /// <summary>Local angles of the rotation object; a stored text that does not parse gives the default angles.</summary>
    public Vector3 ObjectAngle
    {
        get => RotationText.Parse(DataManager.GetString(RotationKey, DefaultRotationText), DefaultRotation);
        // The text keeps one decimal per angle, so -87.43 is read back as -87.4.
        set => DataManager.SetString(RotationKey, RotationText.Format(value));
    }

    public void InitGame()
    {
        // The steps follow from the phase lengths: 100 / 35, about 2.857, for the first shape, 100
        // / 15, about 6.667, for the second, and 0.1 / 35, about 0.00286, along Z. A press before
        // this has run would find steps of zero.
        totalClicks = click_1 + click_2;
        blendShapeCounter_Diff_1 = 100f / click_1;
        blendShapeCounter_Diff_2 = 100f / click_2;
        moveDiff = MoveStep / click_1;
        if (snakeRotationObject is not null)
        {
            Tweener.LocalMoveZ(snakeRotationObject.Transform, MoveValueZ, 0.1f);
            snakeRotationObject.Transform.LocalEulerAngles = ObjectAngle;
        }

        // Both weights are set without a tween, so a restored body shows its saved shape at once.
        snakeSkinMeshRenderer?.SetBlendShapeWeight(0, BlendShapeCounter_1);
        snakeSkinMeshRenderer?.SetBlendShapeWeight(1, BlendShapeCounter_2);
    }

    public void SnakeAnimationButton()
    {
        int counter = SnakeClickCounter;
        // A press at the total is neither counted nor applied.
        if (counter >= totalClicks)
        {
            Log.Debug("Game Over");
            return;
        }

        int c = CountPress();
        // The rotation object's parents carry no rotation, so its local angles are its world angles; they are
        // read as set, not re-derived, which keeps the turn unambiguous at the start pose (-90, -90, 0).
        Vector3 angles = snakeRotationObject?.Transform.LocalEulerAngles ?? Vector3.Zero;
        // The count already includes this press, so press 35 still belongs to the first phase and
        // press 36 opens the second.
        if (c > click_1)
        {
            BlendShapeCounter_2 += blendShapeCounter_Diff_2;
            // The final weight is read from the store when the tween completes, so a later press
            // that has already raised it is not undone by this one.
            CreatureTweens.Weight(this, snakeSkinMeshRenderer, 1, BlendShapeCounter_2, () => BlendShapeCounter_2);
        }
        else
        {
            BlendShapeCounter_1 -= blendShapeCounter_Diff_1;
            CreatureTweens.Weight(this, snakeSkinMeshRenderer, 0, BlendShapeCounter_1, () => BlendShapeCounter_1);
            // The offset is stored even without a rotation object. The tween aims at this running
            // sum and not at the object's present Z, so quick presses lose no distance.
            MoveValueZ += moveDiff;
            if (snakeRotationObject is not null)
            {
                Transform rotation = snakeRotationObject.Transform;
                Tweener.LocalMoveZ(rotation, MoveValueZ, 0.7f);
                if (angles.X < 360f)
                {
                    // One press turns X and Y by 90 / 35, about 2.57 degrees, and leaves Z alone;
                    // from the default pose X would go from -90 to about -87.43.
                    float turn = TurnStep / click_1;
                    Tweener.LocalRotate(rotation, new Vector3(angles.X + turn, angles.Y + turn, angles.Z), 1f);
                    ObjectAngle = rotation.LocalEulerAngles;
                }
            }
        }

        if (c == totalClicks)
        {
            Log.Debug("Complete Snake");
        }
    }

    protected override void RestoreCreature() => InitGame();

    protected override void PressCreature() => SnakeAnimationButton();

    public void CompleteSnakeController() => ReportCompleted();

    public void Particle() => ReportParticles();
}
