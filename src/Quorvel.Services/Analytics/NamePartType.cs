/*
 * Selects whether a NamePart supplies its plain string or its field's text.
 */
namespace Quorvel.Analytics;

public enum NamePartType
{
    String = 0,
    Field = 1,
}
