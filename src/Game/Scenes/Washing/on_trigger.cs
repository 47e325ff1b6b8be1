namespace BeanToBite.Game;

/// <summary>A brush of the wash-house, or a farm tool: what it does on a contact goes by the name of its object.</summary>
// The farm tools are in no scene yet, and so nothing asks for what they find.
[Finds("Button", Optional = true)]
[Finds<SpriteRenderer>("crade_11", "crade_22", "crade_33", Optional = true)]
[Finds<Animation, Collider>("crade_2", "crade_3", Optional = true)]
[Finds<Drag>("fertilizerbag1", Optional = true)]
[Finds<ScreenImage>("Image_1", Optional = true)]
[Finds<Collider, Drag>("seed_packet", Optional = true)]
[Finds("truck_front", Optional = true)]
[Finds<SoundSource>("click_3 (1)", "Scissors (1)", Optional = true)]
[Finds<Particles>("Hit_03", "seed_particle", "Steam", Optional = true)]
// The dirt that a brush rubs away, and what a farm tool meets and moves, or moves along with itself.
[Finds<Animation, Collider, Drag, SpriteRenderer>(Met = true)]
[Finds<Animation, Collider, Drag>(Own = true, Optional = true)]
public sealed partial class on_trigger : WashHouseScript, IServesManyScenes
{
    /// <summary>What a brush finds as it scrubs, and as a tub comes clean.</summary>
    static readonly FindsAttribute[][] Brushes = [.. Enumerable.Range(1, 3).Select(brush => new FindsAttribute[]
    {
        new FindsAttribute<Animation>($"rub_brush_arm_{brush}"),
        new($"rub_arm_{brush}", "skip_btn"),
        new FindsAttribute<ScreenButton, SpriteRenderer>($"arm{brush}_on", "lever_up"),
        new FindsAttribute<TapButton>("nxt_btn"),
        new FindsAttribute<scene_4>("scene_4"),
        new FindsAttribute<SoundSource>(ScrubbingSound, ShowerSound, "click_5 (1)"),
        new FindsAttribute<Particles>("effectsPartical", "Spiral_02.1.2 Fairydust", "shower_particle"),
    })];

    public IEnumerable<FindsAttribute> AllFinds => Brushes.SelectMany(finds => finds);

    /// <summary>A brush scrubs the dirt off the cherries in the tubs.</summary>
    public (IEnumerable<FindsAttribute> Finds, string? Fault) NeedsIn(ILookup<string, SceneObject> scene)
    {
        if (Owner.Name is not ['b', 'r', 'u', 's', 'h', '_', >= '1' and <= '3' and var brush])
            return ([], null);
        // A brush meets the dirt by its collider and rubs it out of sight by its picture.
        var dirt = scene.Sum(named => named.Count(thing => thing.Tag == "dirt" && thing.TryGet<Collider>() is not null && thing.TryGet<SpriteRenderer>() is not null));
        return (Brushes[brush - '1'], dirt >= Tubs * FirstTubClean
            ? null
            : $"the scene has {dirt} things tagged dirt with a collider and a picture, and its {Tubs} tubs are clean only after {FirstTubClean} each");
    }

    /// <summary>The wash count at which each tub is clean. Each moves the count on by one, and so comes only once.</summary>
    const int FirstTubClean = 3, SecondTubClean = 7, ThirdTubClean = 11;

    /// <summary>Each comes to the shower with a cherry for every brush.</summary>
    const int Tubs = 3;

    protected override void OnContact(SceneObject other)
    {
        switch (Owner.Name)
        {
            case "brush_1" when State.use1 && other.Tag == "dirt":
                Start(Rub(other, brush: 1, restAngle: -40, restX: 9.2f));
                break;
            case "brush_2" when State.use2 && other.Tag == "dirt":
                Start(Rub(other, brush: 2, restAngle: -40, restX: -9.2f));
                break;
            case "brush_3" when State.use3:
                Log("1");
                if (other.Tag != "dirt")
                    break;
                Log("2");
                Start(Rub(other, brush: 3, restAngle: 50, restY: 8.2f));
                break;
            default:
                UseFarmTool(other);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (State.wash_count is FirstTubClean or SecondTubClean or ThirdTubClean)
            FinishTub(State.wash_count++);
        if (State.corn_count != CornsInAFullBasket)
            return;
        State.corn_count = 0;
        SlideIn();
    }

    static ref bool MayRub(int brush) => ref brush == 1 ? ref State.use1 : ref brush == 2 ? ref State.use2 : ref State.use3;

    /// <summary>Scrubs one dirt away, then lifts the brush and takes its arm out of the picture.</summary>
    Routine Rub(SceneObject dirt, int brush, float restAngle, float? restX = null, float? restY = null)
    {
        // Touched again, it would count twice, and the count could jump over a clean tub.
        dirt.DisableCollider();
        var brushArm = Find($"rub_brush_arm_{brush}");
        yield return Wait(3);
        dirt.Hide();
        MayRub(brush) = false;
        Owner.StopTweens();
        Silence(ScrubbingSound);
        brushArm.StopAnimation();
        yield return Wait(0.1f);
        brushArm.Rotate(restAngle, seconds: 2);
        yield return Wait(2);
        Find($"rub_arm_{brush}").Move(restX, restY, seconds: 2);
        MayRub(brush) = true;
        yield return Wait(1);
        Light(Find($"arm{brush}_on"), true);
        dirt.Active = false;
        State.wash_count++;
    }

    void FinishTub(int count)
    {
        Emit("effectsPartical", "Spiral_02.1.2 Fairydust");
        Play("click_5 (1)");
        Silence(ShowerSound);
        if (count == FirstTubClean)
            Light(Find("lever_up"), true);
        else
            SlideIn();

        if (count == ThirdTubClean)
        {
            Find("skip_btn").Active = false;
            return;
        }

        StopEmitting("shower_particle");
        Find("scene_4").Get<scene_4>().black_image.Active = true;
    }
}
