/*
 * Tries out a compiled template on one throwaway copy and records what it learns in the plan. Run
 * goes through stages whose order matters: create the objects, resolve references and check the
 * tree, set values, then check values and calls. Positions in state.Objects tie the stages
 * together: checks name their owner by position, and Resolve stores a target's position in the
 * reference. Faults go to the error sink and make plan.Valid false, which skips the stages that
 * need a sound tree or set values.
 */
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Builds a freshly compiled template once at load time: resolves each path written in the file to its
/// object's place in build order (checking the component or operation it asks for), runs the checks that need the
/// tree, then sets every value, so that any fault shows before a window opens.</summary>
internal static class TrialBuild
{
    public static void Run(TemplatePlan plan, ErrorSink errors)
    {
        var state = new BuildState(plan.ObjectCount);
        SceneObject root;
        try
        {
            root = plan.Root!.Create(state, 0);
        }
        catch (Exception e)
        {
            errors.Add(plan.ShownAs, 1, 1, plan.Name, $"cannot build: {e.Message}");
            plan.Valid = false;
            return;
        }
        // Maps each object back to its position in state.Objects, by identity, so that two objects
        // that look alike keep separate places.
        var order = new Dictionary<SceneObject, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < state.Objects.Count; i++) order[state.Objects[i]] = i;

        // Checks return nothing, so a grown error count is how their failures are noticed. Valid
        // is only ever lowered here: a plan that arrives invalid stays so even when this stage
        // adds no errors.
        var before = errors.Count;
        foreach (var r in plan.Refs) Resolve(r, root, order, plan, errors);
        foreach (var (owner, check) in plan.Checks) check(state.Objects[owner]);
        plan.Checks.Clear();
        if (errors.Count > before) plan.Valid = false;
        // Values are set only on a tree without faults. SetValues can lower Valid itself, which is
        // why the flag is tested again before the value checks.
        if (plan.Valid) SetValues(state, plan, errors);
        if (plan.Valid)
        {
            foreach (var (owner, check) in plan.ValueChecks) check(state.Objects[owner]);
            foreach (var r in plan.Refs) CheckCall(r, state, plan, errors);
        }
        plan.ValueChecks.Clear();
        if (errors.Count > before) plan.Valid = false;
    }

    /// <summary>
    /// Fills in r.Index, and r.ArgumentValue for a call with an argument. Each failure reports one
    /// error at the place the reference was written and returns before Index is assigned.
    /// </summary>
    private static void Resolve(ObjectRef r, SceneObject root, Dictionary<SceneObject, int> order, TemplatePlan plan, ErrorSink errors)
    {
        void Fail(string message) => errors.Add(plan.ShownAs, (int)r.At.Line, (int)r.At.Column, r.ObjectPath, $"{r.Label}: {message}");

        var target = Walk(root, r.Path, out var missing);
        if (target is null) { Fail(missing); return; }
        // A component of a derived type satisfies the request too.
        if (r.ComponentType is { } type && !target.Components.Any(type.IsInstanceOfType))
        {
            Fail($"the object at '{r.Path}' has no {type.Name}");
            return;
        }
        // An operation written with an argument needs a method that takes one; without an
        // argument, AnyHas decides whether some behaviour on the target can run it.
        if (r.Operation is { } withArg && r.Argument is { } text)
        {
            if (!ReadArgument(r, target, withArg, text, Fail)) return;
        }
        else if (r.Operation is { } op && !NamedOperations.AnyHas(target, op))
        {
            var names = target.GetComponents<Behaviour>().Select(b => b.GetType().Name).ToArray();
            Fail(names.Length == 0
                ? $"the object at '{r.Path}' has no behaviours to run '{op}'"
                : $"no behaviour on '{r.Path}' ({string.Join(", ", names)}) has the operation '{op}'{Suggest.Hint(op, OperationsOf(target))}");
            return;
        }
        r.Index = order[target];
    }

    /// <summary>A behaviour of the target takes one argument in the operation, and the text reads as its type.</summary>
    private static bool ReadArgument(ObjectRef r, SceneObject target, string op, string text, Action<string> fail)
    {
        // The first behaviour with a matching method decides the type the text is read as.
        var method = target.GetComponents<Behaviour>().Select(b => NamedOperations.FindWithArgument(b.GetType(), op)).FirstOrDefault(m => m is not null);
        if (method is null)
        {
            fail(NamedOperations.AnyHas(target, op)
                ? $"'{op}' on '{r.Path}' takes no argument, yet '{text}' is given"
                : $"no behaviour on '{r.Path}' has an operation '{op}' that takes an argument{Suggest.Hint(op, OperationsOf(target, 1))}");
            return false;
        }
        // Null from Read means the text did not fit the parameter type, so a null argument cannot
        // be passed on to a call.
        r.ArgumentValue = OperationArgument.Read(text, method.GetParameters()[0].ParameterType, out var error);
        if (r.ArgumentValue is null) fail($"the argument of '{op}': {error}");
        return r.ArgumentValue is not null;
    }

    /// <summary>After the values are set: a behaviour that checks its calls accepts this one with its argument.</summary>
    private static void CheckCall(ObjectRef r, BuildState state, TemplatePlan plan, ErrorSink errors)
    {
        // Skips references that are not calls, calls without an argument, and targets that were
        // not resolved.
        if (r is not { Operation: { } op, ArgumentValue: { } argument, Index: >= 0 }) return;
        foreach (var b in state.Objects[r.Index].GetComponents<Behaviour>())
            if (b is ICallChecked called && NamedOperations.FindWithArgument(b.GetType(), op) is not null && called.CallProblem(op, argument) is { } problem)
                errors.Add(plan.ShownAs, (int)r.At.Line, (int)r.At.Column, r.ObjectPath, $"{r.Label}: '{op} {r.Argument}': {problem}");
    }

    /// <summary>Like <see cref="SceneObject.Find"/>, but says which step is missing.</summary>
    private static SceneObject? Walk(SceneObject root, string path, out string missing)
    {
        // Empty steps are dropped, so "a//b" equals "a/b" and an empty path gives the root itself.
        // Among children of the same name the first one wins.
        missing = "";
        var node = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = node.Children.FirstOrDefault(c => c.Name == part);
            if (next is null)
            {
                // Cuts the root's name and the separator after it from the path shown: under root
                // "level0", "level0/hud/bar" loses 7 characters and reads "hud/bar", the way paths
                // are written in the file.
                var under = node == root ? "the root" : $"'{node.Path[(root.Name.Length + 1)..]}'";
                missing = $"no object at path '{path}' ('{part}' is not a child of {under}{Hint(part, node)})";
                return null;
            }
            node = next;
        }
        return node;
    }

    /// <summary>
    /// Reshapes the hint to fit inside the parenthesis Walk has already opened. With children
    /// "logo" and "title", the step "logos" turns " (did you mean 'logo'? known: logo, title)" into
    /// "; did you mean 'logo'? known: logo, title".
    /// </summary>
    private static string Hint(string part, SceneObject node)
    {
        var names = node.Children.Select(c => c.Name).Distinct().ToArray();
        return names.Length == 0 ? ", which has no children" : Suggest.Hint(part, names).TrimEnd(')').Replace(" (", "; ", StringComparison.Ordinal);
    }

    /// <summary>
    /// Lists method names to suggest, filtered by parameter count. Property accessors are left out
    /// as special names, and methods declared on Behaviour itself are too, since IsSubclassOf is
    /// false for the class itself.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "Registered behaviours keep their methods (BehaviourRegistry.Add); only a hint in a message.")]
    private static IEnumerable<string> OperationsOf(SceneObject o, int parameters = 0) =>
        o.GetComponents<Behaviour>()
            .SelectMany(b => b.GetType().GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            .Where(m => m.GetParameters().Length == parameters && !m.IsSpecialName && m.DeclaringType != typeof(object) && m.DeclaringType!.IsSubclassOf(typeof(Behaviour)))
            .Select(m => m.Name)
            .Distinct();

    /// <summary>
    /// Each bind has its own try, so one bad value is reported at its own line and the remaining
    /// ones are still set and tested.
    /// </summary>
    private static void SetValues(BuildState state, TemplatePlan plan, ErrorSink errors)
    {
        foreach (var (component, p, fileBase) in state.Pending)
        {
            var scope = new BuildScope(state.Objects, fileBase);
            foreach (var bind in p.Binds)
            {
                try
                {
                    bind.Set(component, bind.Value.Make(scope));
                }
                catch (Exception e)
                {
                    errors.Add(plan.ShownAs, (int)bind.At.Line, (int)bind.At.Column, component.Owner.Path, $"{bind.Label}: {e.Message}");
                    plan.Valid = false;
                }
            }
        }
    }
}
