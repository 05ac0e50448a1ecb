/*
 * Reads the fields of one JSON row and turns each failed test into a line in a list of problems
 * that all rows share. A failed test does not throw, so one pass can report many faults, and code
 * after a check must not assume that it held.
 */
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>A row under inspection. Each check that fails adds a line naming the file and the row.</summary>
sealed class Row(JsonObject fields, string place, List<string> problems)
{
    public JsonObject Fields => fields;

    public JsonNode? this[string field] => fields[field];

    public void Require(bool holds, string problem)
    {
        if (!holds)
            problems.Add($"{place}: {problem}");
    }

    /// <summary>
    /// A null among the allowed values permits a missing field and is left out of the message.
    /// </summary>
    public void OneOf(string field, params string?[] allowed) =>
        Require(allowed.Contains(this[field].Text()), $"{field} {Show(field)} is not one of {string.Join(", ", allowed.Where(IsNamed))}");

    public void Refers(string field, IReadOnlySet<string> ids, string what) =>
        Require(ids.Contains(this[field].Text() ?? ""), $"{field} {Show(field)} is no {what}");

    public void RefersIfSet(string field, IReadOnlySet<string> ids, string what)
    {
        if (IsNamed(this[field].Text()))
            Refers(field, ids, what);
    }

    /// <summary>
    /// A missing value counts as 0, so a least of 1 makes the field required and a least of 0 does
    /// not.
    /// </summary>
    public void AtLeast(string field, long least) => Require((this[field].Integer() ?? 0) >= least, $"{field} must be at least {least}");

    /// <summary>
    /// Holds for a list with an element or for a text that is not blank.
    /// </summary>
    public void NotEmpty(string field) => Require(this[field].Items().Count > 0 || IsNamed(this[field].Text()), $"{field} is empty");

    public IEnumerable<Row> Children(string field) =>
        this[field].Objects().Select((child, index) => new Row(child, $"{place}, {field} {index + 1}", problems));

    static bool IsNamed(string? text) => !string.IsNullOrWhiteSpace(text);

    string Show(string field) => this[field]?.ToText() ?? "null";
}
