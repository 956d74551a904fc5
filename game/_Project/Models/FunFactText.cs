/*
 * Plain carrier for one fact text, the element type of FunFactData.facts.
 */
namespace Mireth.Project.Models;

public class FunFactText
{
    public int id;
    public string? text;
    public string? last_updated;
}
