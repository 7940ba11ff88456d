using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Small delegates built from IL at run time: a constructor call, a field store, a call behind a flag. Emitted
/// directly rather than compiled from expression trees, whose library a dedicated server would load (and keep
/// resident) for these alone. A program compiled ahead of time has no code generation: there the first two are plain
/// reflection, and callers of the third check <see cref="RuntimeFeature.IsDynamicCodeSupported"/> first.
/// </summary>
static class Emitted
{
    /// <summary>new T() through its public parameterless constructor.</summary>
    public static Func<T> Constructor<T>() where T : class
    {
        var ctor = typeof(T).GetConstructor(Type.EmptyTypes) ?? throw new MissingMethodException(typeof(T).FullName, ".ctor");
        if (!RuntimeFeature.IsDynamicCodeSupported) return () => (T)ctor.Invoke(null);
        var m = new DynamicMethod("new_" + typeof(T).Name, typeof(T), Type.EmptyTypes, typeof(Emitted).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        il.Emit(OpCodes.Newobj, ctor);
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Func<T>>();
    }

    /// <summary>(owner, value) => owner.field = value, for an owner that is a class.</summary>
    public static Action<TOwner, TValue> FieldSetter<TOwner, TValue>(FieldInfo field)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported) return (owner, value) => field.SetValue(owner, value);
        var m = new DynamicMethod("set_" + field.Name, null, [typeof(TOwner), typeof(TValue)], typeof(Emitted).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Action<TOwner, TValue>>();
    }

    /// <summary>
    /// A method of the delegate type <typeparamref name="T"/>'s signature with a first argument of
    /// <paramref name="targetType"/> (bound with <see cref="DynamicMethod.CreateDelegate(Type, object)"/>) that returns
    /// the default of its result while the bool reached from the target through the fields <paramref name="skip"/> is
    /// set, and otherwise calls the delegate in <paramref name="inner"/> (a field of the target) with its arguments.
    /// Built once per delegate type; each delegate bound to it shares its compiled code.
    /// </summary>
    [RequiresDynamicCode("Emits IL.")]
    public static DynamicMethod GuardedCall<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] T>(Type targetType, FieldInfo inner, params FieldInfo[] skip) where T : Delegate
    {
        var invoke = typeof(T).GetMethod("Invoke")!;
        var parameters = invoke.GetParameters();
        var types = new Type[parameters.Length + 1];
        types[0] = targetType;
        for (var i = 0; i < parameters.Length; i++) types[i + 1] = parameters[i].ParameterType;
        var m = new DynamicMethod("guarded_" + typeof(T).Name, invoke.ReturnType, types, typeof(Emitted).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        var call = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        foreach (var f in skip) il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Brfalse_S, call);
        if (invoke.ReturnType != typeof(void))
        {
            var result = il.DeclareLocal(invoke.ReturnType);
            il.Emit(OpCodes.Ldloca_S, result);
            il.Emit(OpCodes.Initobj, invoke.ReturnType);
            il.Emit(OpCodes.Ldloc, result);
        }
        il.Emit(OpCodes.Ret);
        il.MarkLabel(call);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, inner);
        for (var i = 1; i <= parameters.Length; i++) il.Emit(OpCodes.Ldarg, (short)i);
        il.Emit(OpCodes.Callvirt, invoke);
        il.Emit(OpCodes.Ret);
        return m;
    }
}
