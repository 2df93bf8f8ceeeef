using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background.Behaviours;
using Sonvale.Screens.Errors;

namespace Sonvale.Presentation.Background;

/// <summary>
/// Makes the moving things of the selected art as its own children, and keeps adding to some of them: what each art
/// asks for stands in its row of <see cref="WorldArt.All"/>.
/// </summary>
public sealed partial class ParticleGenerator(ErrorController errorController) : Component
{
    private const int JellyCount = 5;
    private const float RiverSeconds = 20;
    private const float JellySeconds = 15;

    // The most of each that are ever out at once, which the pools hold from the art's start: a streak runs for 17 s
    // of the 20 between two, a swimmer's crossing may take longer than the 15 s to the next brood, a bird flies for up
    // to 40 s and another may follow after 7, and a school leaps for 3 s of the 10 or more between two.
    private const int MostStreaks = 2;
    private const int MostJellies = 2 * JellyCount;
    private const int MostBirds = 6;
    private const int MostSchools = 1;

    private static readonly (float X, float Scaler)[] Stalks =
    [
        (-33, 5),
        (-19, 6),
        (-3, 7),
        (13, 6),
        (27, 5),
        (-26, 5),
        (-11, 6),
        (5, 7),
        (20, 6),
        (33, 5),
    ];

    private static readonly BallLayout[] BallLayouts =
    [
        new(Groups: 1, Spacing: 0, Reach: 25, (-35, 35), _ => 10),
        new(Groups: 2, Spacing: 40, Reach: 30, (-40, -20), random => random.Range(6, 8)),
        new(Groups: 4, Spacing: 30, Reach: 30, (-40, -30), random => random.Range(4, 6)),
        new(Groups: 7, Spacing: 15, Reach: 30, (-50, -40), random => random.Range(1.5f, 2.5f)),
    ];

    private static readonly int MostBallGroups = BallLayouts.Max(layout => layout.Groups);

    /// <summary>The least and the most scale of the dancing lights in all the layouts.</summary>
    internal static readonly (float Least, float Most) BallScales = (1.5f, 10);

    // Each clock runs only while its art is shown.
    private float part4Time;
    private float jellyTime;
    private float birdTime;
    private float birdMaxTime = 10;
    private float fishTime;
    private float fishMaxTime = 4;

    // What is born again and again while an art is shown comes back from a pool once it has gone, so that a birth in
    // steady play makes nothing new. Each draws on the shared random numbers, so it steps as a new one would.
    private readonly ObjectPool streaks = new(Creatures.partObject3, stepsAsNew: true);
    private readonly ObjectPool jellies = new(Creatures.partJelly, stepsAsNew: true);
    private readonly ObjectPool balls = new(Creatures.partBalls, stepsAsNew: true);
    private readonly ObjectPool birds = new(Creatures.partBird, stepsAsNew: true);
    private readonly ObjectPool fish = new(Creatures.partFish, stepsAsNew: true);

    // The pools that the art shown draws on. What waits in them keeps its pictures, since they may be put away for
    // longer than a picture is kept unused, and reading one again would make it anew.
    private readonly List<ObjectPool> artPools = [];

    // Those of them whose objects are painted ahead in every frame, at every size they may take: the first school
    // leaps seconds after the art is shown, and a dance may take a scale not yet danced.
    private readonly List<ObjectPool> aheadPools = [];

    private WorldArt? art;

    public void ChangeArt(int artNo) =>
        errorController.Guard(
            "GPG100:",
            () =>
            {
                artSelector = artNo;
                art = WorldArt.All.ElementAtOrDefault(artNo - 1);
                StopSequences();
                // The pools keep what they hold for the next time their art is shown.
                ObjectPool.ClearChildren(Object);
                artPools.Clear();
                aheadPools.Clear();
                art?.Moving?.Invoke(this);
            }
        );

    protected override void Step() => errorController.Guard("GPG101:", this, static self => self.SpawnWhatIsDue());

    internal void Place(Func<SceneObject> make) => Object.Add(make());

    /// <summary>Places it at the end of the frame, once the painting has its size.</summary>
    internal void PlaceLater(Func<SceneObject> make) => AtEndOfFrame(() => Object.Add(make()));

    internal void CreateGlows()
    {
        for (int i = 0; i < 4; i++)
            Object.Add(Creatures.partObject1());
    }

    internal void CreateRiver()
    {
        Fill(streaks, MostStreaks);
        AtEndOfFrame(() => CreateParticleWOrangeRiver(reach: 20, -40, -30));
        AtEndOfFrame(() => CreateParticleWOrangeRiver(reach: 15, -10, 10));
        AtEndOfFrame(() => CreateParticleWOrangeRiver(reach: 20, 30, 40));
        CreateStreak();
        part4Time = 0;
    }

    internal void CreateAurora()
    {
        AtEndOfFrame(() => CreateParticleWAurora(-85, -45));
        AtEndOfFrame(() => CreateParticleWAurora(0, 45));
    }

    internal void CreateDustAndWind() => Object.Children.Add([Weather.partDust(), Weather.partWind()]);

    internal void CreatePeach() => Object.Add(Scenery.partPeach()).GetComponent<Fractal>()!.StartFractal(Object);

    internal void CreateStalksAndSeeds()
    {
        CreateStalks();
        Object.Add(Weather.partNazona2());
    }

    internal void RiverWhenDue()
    {
        if (IsDue(ref part4Time, RiverSeconds))
            CreateStreak();
    }

    internal void SwimmersWhenDue()
    {
        if (IsDue(ref jellyTime, JellySeconds))
            ReleaseSwimmers();
    }

    internal void BirdWhenDue()
    {
        if (!IsDue(ref birdTime, birdMaxTime))
            return;
        birdMaxTime = Random.Range(7, 40);
        SendBird();
    }

    internal void FishWhenDue()
    {
        if (!IsDue(ref fishTime, fishMaxTime))
            return;
        fishMaxTime = Random.Range(10, 20);
        CreateFishSchool();
    }

    internal void BallsWhenGone()
    {
        // Those that have danced wait, switched off, in the pool.
        foreach (var child in Object.Children)
            if (child.IsActive)
                return;
        Dance();
    }

    private void SpawnWhatIsDue()
    {
        art?.Recurring?.Invoke(this);
        foreach (var pool in artPools)
            pool.KeepPictures();
        foreach (var pool in aheadPools)
            pool.PaintAhead();
    }

    /// <summary>Makes ready so many of a pool's objects for the art shown.</summary>
    private void Fill(ObjectPool pool, int count)
    {
        pool.Fill(Object, count);
        artPools.Add(pool);
    }

    private bool IsDue(ref float clock, float seconds)
    {
        clock += Time.Delta;
        if (clock <= seconds)
            return false;
        clock = 0;
        return true;
    }

    private void AtEndOfFrame(Action create)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.EndOfFrame;
            create();
        }
    }

    private void CreateStreak() => streaks.Spawn(Object, Vector2.Zero).GetComponent<ParticleOrangeRiver>()!.Begin();

    private void CreateParticleWOrangeRiver(int reach, int lowest, int highest)
    {
        var band = Object.Add(Creatures.partObject4());
        band.LocalPosition = new(Random.Range(-reach, reach), Random.Range(lowest, highest));
        band.UniformScale = Random.Range(10, 15);
        band.tint = Color.Black.WithAlpha(Random.Range(0.05f, 0.1f));
        band.WavePhase = band.LocalX;
    }

    private void CreateParticleWAurora(int lowest, int highest)
    {
        var band = Object.Add(Scenery.partObjectAurora());
        band.Position = new(Random.Range(-35, 35), Random.Range(lowest, highest));
        band.waveFrequency = Random.Range(2f, 4f);
    }

    internal void CreateSwimmers()
    {
        Fill(jellies, MostJellies);
        ReleaseSwimmers();
    }

    internal void CreateBird()
    {
        Fill(birds, MostBirds);
        SendBird();
    }

    internal void CreateWaves()
    {
        Fill(fish, MostSchools);
        aheadPools.Add(fish);
        PlaceLater(Scenery.partWave);
    }

    internal void CreateDancingBalls()
    {
        Fill(balls, MostBallGroups);
        aheadPools.Add(balls);
        Dance();
    }

    private void ReleaseSwimmers()
    {
        for (int i = 0; i < JellyCount; i++)
        {
            var swimmer = jellies.Spawn(Object, Vector2.Zero).GetComponent<SwimSim>()!;
            int heading = Random.Range(0, 2) == 0 ? 1 : -1;
            swimmer.Object.Position = new(-50 * heading, Random.Range(-70, 70));
            swimmer.targetPosition = new(60 * heading, Random.Range(-70, 70));
            swimmer.StartAnim();
        }
    }

    private void SendBird()
    {
        var center = new Vector2(-Random.Range(30, 40), Random.Range(15, 30));
        var target = new Vector2(Random.Range(60, 65), Random.Range(20, 50));
        BirdParent.TakeOff(birds.Spawn(Object, Vector2.Zero), center, target);
    }

    private void CreateFishSchool()
    {
        var school = (ParticleEmitter)fish.Spawn(Object, Vector2.Zero);
        // One put away in mid-leap, as a change of world does, still holds its fish.
        school.Clear();
        school.Burst = Creatures.FishInSchool;
        int row = Random.Range(0, Scenery.WaveRows.Count);
        school.Position = new(Random.Range(-28, -15), Scenery.WaveRows[row]);
        school.Depth = row;
        school.MaxParticles = Random.Range(2, 6);
    }

    private void Dance()
    {
        var layout = BallLayouts[Random.Range(0, BallLayouts.Length)];
        for (int k = 0; k < layout.Groups; k++)
        {
            var group = balls.Spawn(Object, Vector2.Zero);
            group.Position = new(
                Random.Range(-layout.Reach, layout.Reach),
                layout.Spacing * k + Random.Range(layout.Offset.From, layout.Offset.To)
            );
            group.GetComponent<DancingBalls>()!.StartDancing(layout.Scale(Random));
        }
    }

    private void CreateStalks()
    {
        for (int i = 0; i < Stalks.Length; i++)
            Object.Add(
                Scenery.partNazona1(new(Stalks[i].X, -70), Stalks[i].Scaler, time: i < Stalks.Length / 2 ? 0 : 1)
            );
    }

    private sealed record BallLayout(
        int Groups,
        int Spacing,
        int Reach,
        (int From, int To) Offset,
        Func<Random, float> Scale
    );
}
