using Engine;
using Engine.Animation;

namespace Casino.Lobby;

/// <summary>Starts every animator of its list as soon as it is made (animations a scene builds switched off).</summary>
public class AnimationPlayer : Component
{
    public List<Animator> animatorList = new();

    protected override void OnCreate()
    {
        foreach (var a in animatorList)
            if (a != null) a.Enabled = true;
    }
}

/// <summary>Shows one of its backgrounds, chosen at random when it is made, and hides the others.</summary>
public class RandomizeImage : Component
{
    public List<SceneObject> backgrounds = new();

    /// <summary>Where the choice comes from (a test fixes it).</summary>
    public Random random = Random.Shared;

    protected override void OnCreate()
    {
        if (backgrounds.Count == 0) return;
        var shown = random.Next(backgrounds.Count);
        for (var i = 0; i < backgrounds.Count; i++) backgrounds[i]?.SetActive(i == shown);
    }
}
