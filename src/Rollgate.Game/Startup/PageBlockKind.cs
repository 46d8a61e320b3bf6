/*
 * Selects the font, size, indent and gap PageView gives a block.
 */
namespace Rollgate.Startup;

public enum PageBlockKind
{
    Heading,
    Paragraph,
    Item,
}
