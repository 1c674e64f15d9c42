using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using EngineLog = Rubble.Engine.Logging.Log;

namespace Vantor.Modules.Common;

/// <summary>
/// Deferred work on the main thread through routines hosted by a component: the routine ends without calling back
/// when its host is destroyed or deactivated, and stopping the returned handle cancels it.
/// </summary>
public static class Extension
{
    public static RoutineHandle DelayCall(Component obj, float timeDelay, Action? callback) =>
        obj.StartRoutine(Then(new WaitForSeconds(timeDelay), callback));

    public static RoutineHandle DelayCallRealTime(Component obj, float timeDelay, Action? callback) =>
        obj.StartRoutine(Then(new WaitForSecondsRealtime(timeDelay), callback));

    public static RoutineHandle WaitUntil(Component obj, Func<bool> f, Action? callback) =>
        obj.StartRoutine(Then(new WaitUntil(f), callback));

    public static RoutineHandle WaitEndOfFrame(Component obj, Action? callback) =>
        obj.StartRoutine(Then(WaitForEndOfFrame.Instance, callback));

    public static RoutineHandle WaitNextFrame(Component obj, Action? callback) =>
        obj.StartRoutine(Then(null, callback));

    public static RoutineHandle WaitNextPhysicsStep(Component obj, Action? callback) =>
        obj.StartRoutine(AfterTwoPhysicsSteps(callback));

    /// <summary>Parses a name (any case) or number of T; on failure logs an error and gives T's zero value.</summary>
    public static T ToEnum<T>(string? str) where T : struct, Enum
    {
        if (str is not null && Enum.TryParse<T>(str.Trim(), ignoreCase: true, out var value))
            return value;
        EngineLog.Error($"Convert form '{str}' to enum {typeof(T).Name} fail, return default");
        return default;
    }

    /// <summary>Every registered class assignable to T that is neither abstract nor generic.</summary>
    public static List<Type> GetAllType<T>() => SDKTypeRegistry.GetAll<T>();

    private static IEnumerator Then(object? wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }

    private static IEnumerator AfterTwoPhysicsSteps(Action? callback)
    {
        yield return WaitForFixedUpdate.Instance;
        yield return WaitForFixedUpdate.Instance;
        callback?.Invoke();
    }
}
