using Showroom.Engine.Core;
using Showroom.Engine.Physics;

namespace Showroom.Engine.Tests.Physics;

/// <summary>Writes down the zone reports its object hears, as "enter NAME", "stay NAME" or "leave NAME".</summary>
internal sealed class ZoneReportLog : Component
{
    public List<string> Reports { get; } = [];

    public IEnumerable<string> EntersAndLeaves => Reports.Where(r => !r.StartsWith("stay ", StringComparison.Ordinal));

    protected internal override void OnZoneEnter(BoxCollider other) => Reports.Add("enter " + other.Name);

    protected internal override void OnZoneStay(BoxCollider other) => Reports.Add("stay " + other.Name);

    protected internal override void OnZoneLeave(BoxCollider other) => Reports.Add("leave " + other.Name);
}
