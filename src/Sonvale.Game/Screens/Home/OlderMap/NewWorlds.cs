/*
 * Slides a wide panel so that the chosen world's slot comes to its place, and draws a faint guide
 * line and a bright progress line between neighbouring worlds. World numbers start at 1, and SlotX
 * turns them into panel positions for the glide and the lines alike. The caller fills worldsUIList
 * first and then calls CreateLines, because the lines are counted from that list. Glides and line
 * growth run as sequences, while the unlock animations advance in Step and wait for a running
 * glide to end.
 */
using Sonvale.Audio;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.State;

namespace Sonvale.Screens.Home.OlderMap;

/// <summary>
/// The older, denser map of the worlds, with a progress line after each. The main scene does not hold it; whoever does
/// fills <see cref="worldsUIList"/> and calls its operations.
/// </summary>
public sealed partial class NewWorlds(NewWorlds.IUses scene) : MainSceneComponent<NewWorlds.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
        SFXController Sfx { get; }
        WorldController Worlds { get; }
    }

    private const string LockedClickKey = "newworld_buttons_locked_click_uniq_users";
    private const float DistBetweenWorlds = 650;
    private const float DistanceForLines = 152.5f;
    /// <summary>
    /// The gap left between two slots once both ends are kept clear: 650 - 2 * 152.5 = 345.
    /// </summary>
    private const float LineLength = DistBetweenWorlds - 2 * DistanceForLines;
    private const float LineThickness = 6;
    private const float GlideSeconds = 0.5f;
    private const float UpdateProgressMaxTime = 0.8f;

    private readonly List<UnlockWorld> unlockWorldAnimList = [];
    /// <summary>
    /// The running glide reads this anew each frame, so it must be set before a glide starts.
    /// </summary>
    private float destinationX;
    private Sequence? glide;
    private Sequence? growth;

    public required Widget CanvasParent { get; init; }

    private float HalfCanvas => CanvasParent.Rect.Size.X / 2;

    /// <summary>
    /// The glide starts before LoadWorld changes the world, but the indicator still follows
    /// correctly because Glide looks the current world up on each frame.
    /// </summary>
    public void ChangeWorld(int worldID)
    {
        if (Scene.Animation is { panelIsOpen: false, isAnimating: false, isUnlocking: false })
        {
            Scene.Sfx.PlayButtonSound();
            GoToCurrentworld(worldID);
            Scene.Worlds.LoadWorld(worldID);
        }
        // A press on a locked world is recorded once, even when the check above has refused the
        // move.
        if (worldID > GameData.UnlockedWorlds && !GameData.Preferences.HasKey(LockedClickKey))
            GameData.Preferences.SetInt(LockedClickKey, 1);
    }

    public void GoToCurrentworld(int worldID)
    {
        destinationX = -SlotX(worldID);
        // The old glide has to stop first, or two sequences would set LocalX in the same frame.
        // The new one starts from wherever the panel stands.
        glide?.Stop();
        glide = Run(Glide(worldsPanel.LocalX));
    }

    public void Instant_GoToCurrentworld(int worldID) => worldsPanel.LocalX = destinationX = -SlotX(worldID);

    /// <summary>
    /// Meant to run once: the guide lines are not kept in worldLineList, so a second call would lay
    /// another set over the first.
    /// </summary>
    public void CreateLines()
    {
        for (int id = 1; id <= worldsUIList.Count; id++)
        {
            bool isOpen = id <= GameData.UnlockedWorlds;
            var button = worldsUIList[id - 1];
            button.Circle.Color = isOpen ? activeColor : disactiveColor;
            button.worldBtnImgLock.IsActive = !isOpen;
            button.worldNameText.Alpha = isOpen ? 1 : 0;
            // The last world has no line after it, so five buttons get four guide lines.
            if (id < worldsUIList.Count)
                AddLine($"worldGuideLine{id}", id, LineLength, disactiveColor);
        }
        UpdateAllLinesProgress();
    }

    public void UpdateAllLinesProgress()
    {
        // The widgets are destroyed before the list is cleared, since the list is what leads to
        // them. Rebuilding from world 1 keeps the line after world n at index n - 1.
        worldLineList.ForEach(line => line.Destroy());
        worldLineList.Clear();
        for (int id = 1; id <= GameData.UnlockedWorlds && id < worldsUIList.Count; id++)
            worldLineList.Add(AddLine($"worldProgressLine{id}", id, ProgressLength(id), activeColor));
    }

    /// <summary>Grows the line after the world or, when the world is changing, the one that leads into it.</summary>
    public void UpdateLineProgress(int worldID, bool worldChanging)
    {
        int before = worldChanging ? worldID - 1 : worldID;
        if (before < 1 || before > worldLineList.Count || worldID == worldsUIList.Count)
            return;
        growth?.Stop();
        growth = Run(Grow(worldLineList[before - 1], ProgressLength(before)));
    }

    public void ShowUnlockAnimSecondPart(int worldID)
    {
        // The lines are rebuilt first so that the newly opened world has its own line. A number
        // without a button adds no animation.
        UpdateAllLinesProgress();
        if (worldsUIList.ElementAtOrDefault(worldID - 1) is { } button)
            unlockWorldAnimList.Add(new UnlockWorld(button));
    }

    protected override void Start()
    {
        worldsPanel.Size = worldsPanel.Size with { X = (Progress.WorldCount - 1) * DistBetweenWorlds + 2 * HalfCanvas };
        Instant_GoToCurrentworld(1);
    }

    protected override void Step()
    {
        if (glide is { IsRunning: true })
            return;
        // Finished unlocks stay in the list but return true for one step only, so they do not
        // report again. With several running, the newest alone triggers the follow-up.
        foreach (var unlock in unlockWorldAnimList)
            if (unlock.Step() && unlock == unlockWorldAnimList[^1])
                Scene.Animation.EndWorldFollowUp();
    }

    /// <summary>
    /// Progress is the number of the next level, hence the - 1: at progress 1 the line has no
    /// length, and at LevelsPerWorld + 1 it has the full 345.
    /// </summary>
    private static float ProgressLength(int worldID) =>
        LineLength * (Progress.GetProgressInWorld(worldID) - 1) / Progress.LevelsPerWorld;

    /// <summary>
    /// World 1 lies half a canvas in from the panel's start and world 3 lies 1300 further on; the
    /// panel moves by the negative of this.
    /// </summary>
    private float SlotX(int worldID) => DistBetweenWorlds * (worldID - 1) + HalfCanvas;

    private Image AddLine(string name, int afterWorld, float length, Color color)
    {
        // The pivot at the left edge makes a line grow to the right when only its width changes.
        var line = worldsPanel.Add(
            new Image(name)
            {
                Pivot = new(0, 0.5f),
                Size = new(length, LineThickness),
                Color = color,
            }
        );
        line.LocalPosition = new(SlotX(afterWorld) + DistanceForLines, 0);
        return line;
    }

    private IEnumerable<Wait> Glide(float from)
    {
        for (float time = 0; time < GlideSeconds; )
        {
            yield return Wait.NextFrame;
            time += Time.Delta;
            // The cap at 1 makes the last frame land exactly on the destination: with frames of
            // 0.3 seconds the fractions are 0.6 and then 1, not 1.2.
            worldsPanel.LocalX = float.Lerp(from, destinationX, MathF.Min(1, time / GlideSeconds));
            if (worldsUIList.ElementAtOrDefault(Scene.Worlds.currentWorld.ID - 1) is { } current)
                currentWorldIndicator.LocalPosition = current.LocalPosition;
        }
    }

    private IEnumerable<Wait> Grow(Image line, float to)
    {
        // Taking the present width lets a growth that replaces a stopped one carry on without a
        // jump.
        float from = line.Size.X;
        for (float time = 0; time < UpdateProgressMaxTime; time += Time.Delta)
        {
            line.Size = line.Size with { X = float.Lerp(from, to, time / UpdateProgressMaxTime) };
            yield return Wait.NextFrame;
        }
    }
}
