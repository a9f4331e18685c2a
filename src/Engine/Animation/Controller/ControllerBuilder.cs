/*
 * Turns controller JSON into linked runtime objects, stopping at the first problem with a
 * ContentException that names the file, path and field. Read lifts the behaviours out of the node
 * tree, binds the rest to data records, reads the parameters and then builds each layer.
 * Parameters come before layers because motions, speeds and conditions store a parameter's array
 * index instead of its name. Within a layer, states are created before transitions, which point at
 * state objects. The path strings are more than error text: they also join each state to its
 * behaviours.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Builds an <see cref="AnimatorController"/> from a controller file, validating names and kinds.</summary>
internal static partial class ControllerBuilder
{
    private static readonly NamedTypes Behaviours = new(typeof(StateBehaviour), "state behaviour");

    public static AnimatorController Read(string json, string name, string file)
    {
        var node = AnimationData.ParseNode(json, file);
        // Must run before Bind: it removes the "Behaviours" keys from the node, and the binding
        // treats unknown keys as errors.
        var behaviours = TakeBehaviours(node);
        var data = AnimationData.Bind<ControllerData>(node, file);
        var parameters = ReadParameters(data, file);
        var layers = new AnimatorLayer[data.Layers.Length];
        if (layers.Length == 0) throw new ContentException(file, "/", "Layers", "a controller needs at least one layer");
        var layerNames = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < layers.Length; i++)
        {
            var layerData = data.Layers[i];
            var path = $"Layers[{i}]";
            // An unnamed layer is named by position: "Base Layer" for the first, "Layer 1" for the
            // second. The uniqueness check comes after this, so a layer explicitly called "Layer
            // 1" clashes with an unnamed second one.
            var layerName = layerData.Name.Length == 0 ? (i == 0 ? "Base Layer" : $"Layer {i}") : layerData.Name;
            if (!layerNames.Add(layerName)) throw new ContentException(file, path, "Name", $"layer name '{layerName}' is used twice");
            layers[i] = BuildLayer(layerData, layerName, i, path, file, parameters, behaviours);
        }
        return new AnimatorController(name, parameters, layers);
    }

    /// <summary>
    /// Reads entries such as "Float = 0.5" or plain "Bool", whose default is then 0. The position
    /// in the returned array is the index that the rest of the controller stores, so the order must
    /// not change afterwards.
    /// </summary>
    private static AnimatorParameterDefinition[] ReadParameters(ControllerData data, string file)
    {
        var list = new List<AnimatorParameterDefinition>();
        foreach (var (name, text) in data.Parameters)
        {
            var field = $"Parameters.{name}";
            // At most two parts, so any further '=' stays in the default's text and fails to parse
            // there.
            var parts = text.Split('=', 2, StringSplitOptions.TrimEntries);
            if (!Enum.TryParse<AnimatorParameterKind>(parts[0], ignoreCase: false, out var kind))
            {
                throw new ContentException(file, "/", field, $"'{parts[0]}' is not a kind (Float, Int, Bool, Trigger)");
            }
            var value = 0f;
            if (parts.Length == 2)
            {
                // Each arm parses by kind and stores the value only on success. A bool becomes 1
                // or 0, and a trigger falls to the last arm, so giving it a default is an error.
                var ok = kind switch
                {
                    AnimatorParameterKind.Bool => bool.TryParse(parts[1], out var b) && SetValue(b ? 1f : 0f),
                    AnimatorParameterKind.Int => int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && SetValue(n),
                    AnimatorParameterKind.Float => float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && SetValue(f),
                    _ => false,
                };
                if (!ok) throw new ContentException(file, "/", field, $"'{parts[1]}' is not a default for a {kind}");
            }
            list.Add(new AnimatorParameterDefinition(name, kind, value));

            // Returns true so that the assignment can sit at the end of an && chain in the switch
            // above.
            bool SetValue(float v)
            {
                value = v;
                return true;
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Builds a layer in two passes over the flattened states. The list index ties the passes
    /// together: entry i of the list becomes states[i], which also carries i as its Index.
    /// </summary>
    private static AnimatorLayer BuildLayer(LayerData data, string name, int index, string path, string file,
        AnimatorParameterDefinition[] parameters, Dictionary<string, JsonArray> behaviours)
    {
        // The base layer has a weight of 1 whatever the file says; other layers are clamped to the
        // range 0 to 1.
        var layer = new AnimatorLayer(name, index, index == 0 ? 1f : Math.Clamp(data.Weight, 0f, 1f), data.Mask, data.MaskExclude);
        var flat = new List<(StateData Data, string FullName, string Path)>();
        Flatten(data.States, data.Groups, "", path, flat);
        if (flat.Count == 0) throw new ContentException(file, path, "States", "a layer needs at least one state");

        var states = new AnimatorState[flat.Count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < flat.Count; i++)
        {
            var (state, fullName, statePath) = flat[i];
            // The dot separates groups in full names, so a state name containing one could be
            // mistaken for a grouped state.
            if (state.Name.Length == 0 || state.Name.Contains('.')) throw new ContentException(file, statePath, "Name", "a state needs a name without '.'");
            // Only full names have to be unique; two groups may each hold a state with the same
            // short name.
            if (!names.Add(fullName)) throw new ContentException(file, statePath, "Name", $"state '{fullName}' is defined twice");
            var motion = BuildMotion(state, statePath, file, parameters);
            var speedParameter = -1;
            if (state.SpeedParameter is not null) speedParameter = FindParameter(state.SpeedParameter, AnimatorParameterKind.Float, file, statePath, "SpeedParameter", parameters);
            // The key is the path TakeBehaviours recorded, such as
            // "Layers[1].Groups[0].States[2]". A state without an entry gets an empty array.
            var stateBehaviours = behaviours.TryGetValue(statePath, out var array) ? BuildBehaviours(array, file, statePath) : [];
            states[i] = new AnimatorState(state.Name, fullName, state.Tag, i, motion, state.Speed, speedParameter,
                state.ForwardSpeed, state.Vertical, stateBehaviours);
        }

        // With no Default in the data, the first flattened state is used: the layer's own first
        // state, or the first one found in its groups if it has none.
        var defaultState = states[0];
        if (data.Default.Length > 0)
        {
            defaultState = Resolve(states, layer, data.Default, file, path, "Default");
        }
        // Runs only once all states exist, because a transition may lead to a later state, and two
        // states may lead to each other.
        for (var i = 0; i < flat.Count; i++)
        {
            states[i].SetTransitions(BuildTransitions(flat[i].Data.Transitions, states, layer, file, flat[i].Path, parameters));
        }
        layer.SetStates(states, BuildTransitions(data.AnyState, states, layer, file, $"{path}.AnyState", parameters), defaultState);
        return layer;
    }

    /// <summary>
    /// Lists a container's own states first, then each group's, depth first. The name prefix grows
    /// with a dot per group, giving "SnipeActions.SnipeWalk", while the path grows by index. The
    /// path format must stay equal to the one in TakeBehaviours, or states lose their behaviours.
    /// </summary>
    private static void Flatten(StateData[] states, GroupData[] groups, string prefix, string path,
        List<(StateData, string, string)> flat)
    {
        for (var i = 0; i < states.Length; i++) flat.Add((states[i], prefix + states[i].Name, $"{path}.States[{i}]"));
        for (var i = 0; i < groups.Length; i++)
        {
            Flatten(groups[i].States, groups[i].Groups, $"{prefix}{groups[i].Name}.", $"{path}.Groups[{i}]", flat);
        }
    }

    /// <summary>
    /// Picks the motion from whichever of the three sources is set. None gives the shared
    /// EmptyMotion, and more than one is an error. Blend trees must have children here, since both
    /// tree classes index their clips without checking for an empty set.
    /// </summary>
    private static Motion BuildMotion(StateData state, string path, string file, AnimatorParameterDefinition[] parameters)
    {
        var count = (state.Clip is null ? 0 : 1) + (state.Blend1D is null ? 0 : 1) + (state.Blend2D is null ? 0 : 1);
        if (count == 0) return EmptyMotion.Instance;
        if (count != 1) throw new ContentException(file, path, null, "a state plays one of Clip, Blend1D, Blend2D (or none)");
        if (state.Clip is not null) return new ClipMotion(state.Clip);
        if (state.Blend1D is { } blend1)
        {
            var parameter = FindParameter(blend1.Parameter, AnimatorParameterKind.Float, file, path, "Blend1D.Parameter", parameters);
            if (blend1.Children.Length == 0) throw new ContentException(file, path, "Blend1D.Children", "a blend tree needs children");
            // The Select is lazy, so a missing child clip throws from ChildClip while the tree's
            // constructor enumerates the children.
            return new BlendTree1D(parameter, blend1.Children.Select((c, i) => (ChildClip(c, i, "Blend1D", path, file), c.Threshold)));
        }
        // Not null here: exactly one source is set and the other two have been ruled out.
        var blend2 = state.Blend2D!;
        var x = FindParameter(blend2.ParameterX, AnimatorParameterKind.Float, file, path, "Blend2D.ParameterX", parameters);
        var y = FindParameter(blend2.ParameterY, AnimatorParameterKind.Float, file, path, "Blend2D.ParameterY", parameters);
        if (blend2.Children.Length == 0) throw new ContentException(file, path, "Blend2D.Children", "a blend tree needs children");
        return new BlendTree2D(x, y, blend2.Children.Select((c, i) => (ChildClip(c, i, "Blend2D", path, file), c.Position)));
    }

    private static AnimationClip ChildClip(BlendChildData child, int index, string tree, string path, string file) =>
        child.Clip ?? throw new ContentException(file, path, $"{tree}.Children[{index}].Clip", "a blend child needs a clip");

    /// <summary>
    /// Converts transitions in file order, for a single state or for the layer's AnyState list.
    /// Destinations are looked up among the given states only, so a transition cannot leave its
    /// layer.
    /// </summary>
    private static AnimatorTransition[] BuildTransitions(TransitionData[] transitions, AnimatorState[] states, AnimatorLayer layer,
        string file, string path, AnimatorParameterDefinition[] parameters)
    {
        var result = new AnimatorTransition[transitions.Length];
        for (var i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            var tPath = $"{path}.Transitions[{i}]";
            var destination = Resolve(states, layer, t.To, file, tPath, "To");
            var conditions = new AnimatorCondition[t.Conditions.Length];
            for (var c = 0; c < conditions.Length; c++)
            {
                conditions[c] = ParseCondition(t.Conditions[c], file, tPath, $"Conditions[{c}]", parameters);
            }
            // An empty condition list counts as fulfilled, so without an exit time nothing would
            // hold the transition back.
            if (conditions.Length == 0 && t.ExitTime is null)
            {
                throw new ContentException(file, tPath, "Conditions", "a transition needs conditions or an exit time");
            }
            if (t.Duration < 0f) throw new ContentException(file, tPath, "Duration", "a cross-fade cannot be negative");
            result[i] = new AnimatorTransition(destination, conditions, t.ExitTime, t.Duration, t.Offset, t.CanTransitionToSelf);
        }
        return result;
    }

    /// <summary>
    /// Turns a failed lookup into an error that names the field, so callers always get a state.
    /// </summary>
    private static AnimatorState Resolve(AnimatorState[] states, AnimatorLayer layer, string name, string file, string path, string field)
    {
        return AnimatorLayer.Find(states, layer.Name, name)
               ?? throw new ContentException(file, path, field, $"layer '{layer.Name}' has no state '{name}' (or the short name is not unique)");
    }

    /// <summary>
    /// Groups are the '!', the name, the operator and the operand. "Speed &gt; 0.5" gives an empty
    /// first group, then "Speed", "&gt;" and "0.5"; "!Grounded" fills only the first two. There is
    /// no "&gt;=": "Speed &gt;= 1" does not match, and "Speed &gt;=1" yields the operand "=1",
    /// which fails as a number.
    /// </summary>
    [GeneratedRegex(@"^\s*(!?)\s*([^\s=!<>]+)\s*(?:(==|!=|>|<)\s*(\S+))?\s*$")]
    private static partial Regex ConditionPattern();

    /// <summary>
    /// Parses one condition and checks it against the parameter's kind. Without an operator it must
    /// be a bool, optionally negated, or a plain trigger; with one it must be a number test on an
    /// int or float.
    /// </summary>
    private static AnimatorCondition ParseCondition(string text, string file, string path, string field, AnimatorParameterDefinition[] parameters)
    {
        var match = ConditionPattern().Match(text);
        if (!match.Success) throw new ContentException(file, path, field, $"cannot read condition '{text}'");
        var negated = match.Groups[1].Value == "!";
        var name = match.Groups[2].Value;
        var op = match.Groups[3].Success ? match.Groups[3].Value : null;
        var index = Array.FindIndex(parameters, p => p.Name == name);
        if (index < 0) throw new ContentException(file, path, field, $"no parameter '{name}'");
        var kind = parameters[index].Kind;
        if (op is null)
        {
            if (kind == AnimatorParameterKind.Trigger && !negated) return new AnimatorCondition(index, AnimatorConditionMode.If, 0f);
            if (kind == AnimatorParameterKind.Bool) return new AnimatorCondition(index, negated ? AnimatorConditionMode.IfNot : AnimatorConditionMode.If, 0f);
            throw new ContentException(file, path, field, $"'{text}': a {kind} is tested with a comparison");
        }
        if (negated) throw new ContentException(file, path, field, $"'{text}': '!' only negates a bool");
        if (!float.TryParse(match.Groups[4].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var threshold))
        {
            throw new ContentException(file, path, field, $"'{match.Groups[4].Value}' is not a number");
        }
        // The pattern admits four operators only, so the last arm is "<".
        var mode = op switch
        {
            "==" => AnimatorConditionMode.Equals,
            "!=" => AnimatorConditionMode.NotEqual,
            ">" => AnimatorConditionMode.Greater,
            _ => AnimatorConditionMode.Less,
        };
        // Ints take all four operators but need a whole threshold: 2 and 2.0 pass, 2.5 does not.
        // Floats take only > and <. Bools and triggers reject comparisons.
        var valid = kind switch
        {
            AnimatorParameterKind.Int => MathF.Round(threshold) == threshold,
            AnimatorParameterKind.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            _ => false,
        };
        if (!valid) throw new ContentException(file, path, field, $"'{text}' does not suit a {kind} parameter");
        return new AnimatorCondition(index, mode, threshold);
    }

    /// <summary>
    /// Gives the array index of a parameter, matching the name with its case. The kind must match
    /// exactly, with no conversion from int to float, as the callers' indices are for values read
    /// as floats.
    /// </summary>
    private static int FindParameter(string name, AnimatorParameterKind kind, string file, string path, string field,
        AnimatorParameterDefinition[] parameters)
    {
        var index = Array.FindIndex(parameters, p => p.Name == name);
        if (index < 0) throw new ContentException(file, path, field, $"no parameter '{name}'");
        if (parameters[index].Kind != kind) throw new ContentException(file, path, field, $"'{name}' is a {parameters[index].Kind}, not a {kind}");
        return index;
    }

    /// <summary>
    /// Creates the behaviours in file order and fills their fields from JSON. These instances
    /// belong to the state; animators play copies of them.
    /// </summary>
    private static StateBehaviour[] BuildBehaviours(JsonArray array, string file, string path)
    {
        var list = new List<StateBehaviour>();
        for (var i = 0; i < array.Count; i++)
        {
            var field = $"Behaviours[{i}]";
            if (array[i] is not JsonObject node || node["Type"] is not JsonValue typeValue || !typeValue.TryGetValue<string>(out var typeName))
            {
                throw new ContentException(file, path, field, "a behaviour is an object with a \"Type\"");
            }
            var type = Behaviours.Find(typeName, out var problem) ?? throw new ContentException(file, path, field, problem!);
            StateBehaviour behaviour;
            try
            {
                // nonPublic lets a behaviour keep its parameterless constructor private or
                // internal.
                behaviour = (StateBehaviour)Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (MissingMethodException)
            {
                throw new ContentException(file, path, field, $"'{typeName}' needs a parameterless constructor");
            }
            // "Type" picks the class and is not one of its fields, so it has to go before binding.
            // Removing it from a clone leaves the source node whole.
            var fields = (JsonObject)node.DeepClone();
            fields.Remove("Type");
            AnimationData.BindInto(behaviour, fields, file, $"{path}.{field}");
            list.Add(behaviour);
        }
        return list.ToArray();
    }

    /// <summary>Behaviours are typed by their "Type" key, so they are read apart from the rest of the file.</summary>
    private static Dictionary<string, JsonArray> TakeBehaviours(JsonNode root)
    {
        var found = new Dictionary<string, JsonArray>(StringComparer.Ordinal);
        if (root is not JsonObject rootObject || rootObject["Layers"] is not JsonArray layers) return found;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is JsonObject layer) Take(layer, $"Layers[{i}]");
        }
        return found;

        // Walks states and nested groups as Flatten does, but on raw nodes that have not been
        // validated. Nodes of another shape are skipped and stay in the tree for the binding step.
        void Take(JsonObject container, string path)
        {
            if (container["States"] is JsonArray states)
            {
                for (var s = 0; s < states.Count; s++)
                {
                    // Indices count every array entry, including skipped ones, so they stay in
                    // line with the bound arrays.
                    if (states[s] is JsonObject state && AnimationData.Take(state, "Behaviours") is JsonArray array)
                    {
                        found[$"{path}.States[{s}]"] = array;
                    }
                }
            }
            if (container["Groups"] is JsonArray groups)
            {
                for (var g = 0; g < groups.Count; g++)
                {
                    if (groups[g] is JsonObject group) Take(group, $"{path}.Groups[{g}]");
                }
            }
        }
    }
}
