namespace Pinworks.Engine.Tests.Assets.Alt
{
    /// <summary>Same short name as <see cref="Pinworks.Engine.Tests.Assets.Twin"/>: naming it "Twin" is ambiguous.</summary>
    public class Twin : Component { public int a; }
}

namespace Pinworks.Engine.Tests.Assets
{
    public class Twin : Component { public int b; }
}
