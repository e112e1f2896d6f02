// The hub object "MasterOBJ" (tag "Master") of the boot scene and the shared components it carries,
// found at the moment of use as the game always does. A missing hub or component is a fault of the
// scene: it is logged once and the call does nothing.
using Redod.Engine.Core;

namespace Redod.Game.Shared;

public static class Hub
{
    public static GameObject? Object => GameObject.FindWithTag(Tags.Master);

    /// <summary>The hub's component of type T, or null (logged once) when the scene lacks it.</summary>
    public static T? Get<T>() where T : class => Find<T>(Object, Tags.Master);

    /// <summary>The component of type T on the first active object named <paramref name="name"/>.</summary>
    public static T? Named<T>(string name) where T : class => Find<T>(GameObject.Find(name), name);

    /// <summary>The component of type T on the first active object tagged <paramref name="tag"/>.</summary>
    public static T? Tagged<T>(string tag) where T : class => Find<T>(GameObject.FindWithTag(tag), tag);

    private static T? Find<T>(GameObject? holder, string key) where T : class
    {
        var component = holder?.GetComponent<T>();
        if (component is null)
        {
            Log.WarnOnce($"hub:{key}:{typeof(T).Name}", $"No active object \"{key}\" with {typeof(T).Name} in the loaded scenes.");
        }
        return component;
    }
}
