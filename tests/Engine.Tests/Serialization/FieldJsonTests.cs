/*
 * Checks how FieldJson turns the marked fields of an object into JSON and back, using the private
 * Recipe and Step types as samples. Recipe mixes marked and unmarked, public and private, and null
 * fields, so one written string and one overwrite cover most of the rules. The remaining tests
 * cover copying by writing and reading, and input that does not fit the field types.
 */
using Engine.Resources;
using Engine.Serialization;
using Newtonsoft.Json;

namespace Engine.Tests.Serialization;

public sealed class FieldJsonTests
{
    /// <summary>
    /// A null label is written as "", a null list as [] and Tuesday as 2. The private secret is
    /// written because it is marked, while cache, which is unmarked, and served, an event, are left
    /// out.
    /// </summary>
    [Fact]
    public void StoredFieldsAreWrittenInOrderAndInTheirFixedForms() =>
        Assert.Equal(
            """{"seconds":5.0,"day":2,"label":"","tint":{"r":1.0,"g":0.1,"b":0.0,"a":1.0},"steps":[],"secret":7}""",
            FieldJson.Write(new Recipe())
        );

    [Fact]
    public void ReadingOverwritesOnlyWhatIsPresent()
    {
        var recipe = new Recipe();
        FieldJson.Overwrite(
            recipe,
            """{"day":4,"label":"2020-01-02T03:04:05Z","tint":{"b":0.5},"secret":8,"unknown":1,"cache":3}"""
        );

        // The JSON has no seconds, so 5 stays; day 4 is Thursday. The label looks like a date but
        // must come back as the same text, not reformatted.
        Assert.Equal(
            (5, DayOfWeek.Thursday, "2020-01-02T03:04:05Z"),
            (recipe.seconds, recipe.day, recipe.label)
        );
        // Just b is given for tint, so r and g keep 1 and 0.1. The 3 for cache is ignored because
        // that field is not marked.
        Assert.Equal((new Color(1, 0.1f, 0.5f), 8, 1), (recipe.tint, recipe.Secret, recipe.cache));
    }

    [Fact]
    public void ACopyThroughJsonSharesAssetsButNoPlainObjects()
    {
        var note = new BuiltInText("note");
        var original = new Recipe { steps = [new Step { note = note, at = new(1, 2) }, new Step()] };
        var copy = FieldJson.Read<Recipe>(FieldJson.Write(original));

        // Step is a record, so equality compares the note and at fields; the next check then shows
        // that the steps themselves are new objects.
        Assert.Equal(original.steps, copy.steps);
        Assert.NotSame(original.steps?[0], copy.steps?[0]);
    }

    /// <summary>
    /// The last case is a number beyond the int range, which ends at 2147483647; it must fail
    /// rather than wrap round.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"seconds":"soon"}""")]
    [InlineData("""{"seconds":{}}""")]
    [InlineData("""{"steps":3}""")]
    [InlineData("""{"secret":99999999999}""")]
    public void WhatDoesNotFitIsAJsonError(string json) =>
        Assert.ThrowsAny<JsonException>(() => FieldJson.Read<Recipe>(json));

    private sealed class Recipe
    {
        [Stored]
        public float seconds = 5;

        [Stored]
        public DayOfWeek day = DayOfWeek.Tuesday;

        [Stored]
        public string? label = null;

        [Stored]
        public Color tint = new(1, 0.1f, 0);

        [Stored]
        public List<Step>? steps;

        [Stored]
        public EngineEvent served = new();

        public int cache = 1;

        [Stored]
        private int secret = 7;

        public int Secret => secret;
    }

    private sealed record Step
    {
        public Asset? note;
        public Vector2 at;
    }
}
