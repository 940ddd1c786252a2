using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tovrask.Progression.Tutorials;

/// <summary>One thing that the tutorial asks for. Its condition is kept as the name of a kind and parameters in JSON.</summary>
public sealed class TutorialStep
{
    private static readonly Type[] Kinds =
    [
        typeof(ToPortalCondition), typeof(PowerLevelCondition), typeof(TrophyLevelCondition),
        typeof(NewStageCondition), typeof(BuyPetCondition), typeof(GetFirstRewardCondition),
    ];

    /// <summary>The panel tells by it what to count.</summary>
    public required string StepName { get; init; }

    /// <summary>Where the guide line leads. Zero is no line.</summary>
    public Vector3 Target { get; init; }

    public string? Description { get; init; }
    public string? NameLocalizationToken { get; init; }
    public string? DescLocalizationToken { get; init; }
    public Sprite? TutorialIcon { get; init; }
    public string? ConditionTypeName { get; set; }
    public string SerializedParameters { get; private set; } = "{}";

    /// <summary>Looked up without a lambda: the hints ask for it on every change of step.</summary>
    public Type? ConditionType
    {
        get
        {
            foreach (var kind in Kinds)
            {
                if (kind.Name == ConditionTypeName)
                    return kind;
            }

            return null;
        }
    }

    public void SetConditionType(Type kind, object parameters) =>
        (ConditionTypeName, SerializedParameters) = (kind.Name, JsonConvert.SerializeObject(parameters, new PointConverter()));

    public ITutorialCondition? CreateConditionInstance() =>
        ConditionType is { } kind ? (ITutorialCondition?)JsonConvert.DeserializeObject(SerializedParameters, kind) : null;

    public ITutorialCondition? GetCondition(Container container)
    {
        var condition = CreateConditionInstance();
        if (condition is not null)
            container.Inject(condition);

        return condition;
    }

    private sealed class PointConverter : JsonConverter<Vector3>
    {
        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
            new JObject { ["x"] = value.X, ["y"] = value.Y, ["z"] = value.Z }.WriteTo(writer);

        public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            JObject.Load(reader).ToObject<Vector3>();
    }
}
