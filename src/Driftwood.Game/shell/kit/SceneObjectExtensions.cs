using Driftwood.Engine.Core;

namespace Zelvo;

/// <summary>Lookups of behaviours by the interfaces they implement, and child clearing.</summary>
public static class SceneObjectExtensions
{
    public const string NOT_AN_INTERFACE_MESSAGE = "Specified type is not an interface!";

    public static T[] GetInterfaces<T>(this SceneObject gObj) where T : class
    {
        RequireInterface<T>();
        return Matching<T>(gObj.GetComponents<Behaviour>());
    }

    public static T? GetInterface<T>(this SceneObject gObj) where T : class
    {
        var all = gObj.GetInterfaces<T>();
        return all.Length > 0 ? all[0] : null;
    }

    public static T[] GetInterfacesInChildren<T>(this SceneObject gObj) where T : class
    {
        RequireInterface<T>();
        return Matching<T>(gObj.GetComponentsInChildren<Behaviour>());
    }

    public static T? GetInterfaceInChildren<T>(this SceneObject gObj) where T : class
    {
        var all = gObj.GetInterfacesInChildren<T>();
        return all.Length > 0 ? all[0] : null;
    }

    public static void ClearChildren(this Transform transform)
    {
        var children = new List<SceneObject>(transform.ChildCount);
        foreach (var child in transform.Children) children.Add(child.SceneObject);
        foreach (var child in children) SceneObject.Destroy(child);
    }

    private static void RequireInterface<T>()
    {
        if (!typeof(T).IsInterface) throw new SystemException(NOT_AN_INTERFACE_MESSAGE);
    }

    private static T[] Matching<T>(Behaviour[] behaviours) where T : class
    {
        var kept = new List<T>(behaviours.Length);
        foreach (var behaviour in behaviours)
            if (Array.IndexOf(behaviour.GetType().GetInterfaces(), typeof(T)) >= 0) kept.Add((T)(object)behaviour);
        return kept.ToArray();
    }
}
