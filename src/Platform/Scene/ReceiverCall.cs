using System.Reflection;

namespace Skyrift.Engine;

/// <summary>
/// Turns a receiving method into a typed delegate when its type's receivers are looked up: a reflection invoker
/// builds its call stub at its first calls (about 1.5 KB each, in flight for a unit's first hit or set-up
/// message), a delegate made here calls straight away and makes nothing.
/// </summary>
static class ReceiverCall
{
    const BindingFlags Builders = BindingFlags.Static | BindingFlags.NonPublic;

    public static Action<Component, object?> For(MethodInfo method, ParameterInfo[] parameters)
    {
        if (!Fits(method.ReturnType) || method.DeclaringType is not { IsClass: true }) return Invoked(method, parameters.Length);
        var types = new List<Type> { method.DeclaringType! };
        if (parameters.Length == 1) types.Add(parameters[0].ParameterType);
        bool returns = method.ReturnType != typeof(void);
        if (returns) types.Add(method.ReturnType);
        var builder = (parameters.Length, returns) switch
        {
            (0, false) => nameof(NoArgument),
            (0, true) => nameof(NoArgumentReturning),
            (_, false) => nameof(OneArgument),
            _ => nameof(OneArgumentReturning),
        };
        var make = typeof(ReceiverCall).GetMethod(builder, Builders)!.MakeGenericMethod(types.ToArray());
        return (Action<Component, object?>)make.Invoke(null, [method])!;
    }

    // A by-reference, stack-only or pointer return cannot be a type argument: such a method keeps a reflection invoker.
    static bool Fits(Type type) => !type.IsByRef && !type.IsByRefLike && !type.IsPointer;

    static Action<Component, object?> Invoked(MethodInfo method, int parameterCount)
    {
        var invoker = MethodInvoker.Create(method);
        return (c, a) =>
        {
            try
            {
                if (parameterCount == 1) invoker.Invoke(c, a);
                else invoker.Invoke(c);
            }
            catch (TargetInvocationException tie) when (tie.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
            }
        };
    }

    static Action<Component, object?> NoArgument<T>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return (c, _) => call((T)(object)c);
    }

    static Action<Component, object?> NoArgumentReturning<T, R>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Func<T, R>>();
        return (c, _) => call((T)(object)c);
    }

    static Action<Component, object?> OneArgument<T, P>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T, P>>();
        return (c, a) => call((T)(object)c, (P)a!);
    }

    static Action<Component, object?> OneArgumentReturning<T, P, R>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Func<T, P, R>>();
        return (c, a) => call((T)(object)c, (P)a!);
    }
}
