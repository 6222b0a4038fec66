/*
 * Feeds NaN, infinite and huge values into poses, sizes, masses, velocities and queries. The
 * theory builds a floor, a good ball and one object named "Bad", spoils it at creation or after
 * two steps, then runs on and expects one error line while the good ball still lands. The second
 * test sends such values to the queries and expects no hit and no exception.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

/// <summary>A body whose pose, size or mass is not a usable number is refused with one line naming
/// it; the rest of the scene keeps playing.</summary>
public class BadValueTests : PhysicsFixture
{
    /// <summary>
    /// Each name must match an arm in one of the two switches of the test; a misspelt one would
    /// fall through to a healthy ball and fail for want of an error.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "static far away", "static huge size", "static huge scale", "static infinite position",
        "body far away", "body huge size", "body teleported to NaN", "body mass NaN", "body mass huge",
        "static moved to infinity", "body moved to NaN", "body velocity NaN",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_body_is_refused_with_one_line_and_the_rest_plays(string which)
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 3, 0));
        // These arms are bad from the start. The other cases get a normal ball here and are
        // spoiled after the first steps.
        SceneObject bad = which switch
        {
            "static far away" => Box("Bad", new Vector3(1e30f, 0, 0), Vector3.One),
            "static huge size" => Box("Bad", new Vector3(4, 0, 0), new Vector3(1e26f, 1, 1)),
            "static huge scale" => Scaled(Box("Bad", new Vector3(4, 0, 0), Vector3.One), 1e26f),
            "static infinite position" => Box("Bad", new Vector3(float.PositiveInfinity, 0, 0), Vector3.One),
            "body far away" => Ball("Bad", new Vector3(0, 1e30f, 0)),
            "body huge size" => Ball("Bad", new Vector3(4, 3, 0), 1e26f),
            _ => Ball("Bad", new Vector3(4, 3, 0)),
        };
        // Puts the object into the simulation first, so the later cases change a body that is
        // already running.
        Steps(2);
        switch (which)
        {
            case "body teleported to NaN": bad.Transform.Position = new Vector3(float.NaN, 0, 0); break;
            case "body mass NaN": bad.GetComponent<Rigidbody>()!.mass = float.NaN; break;
            case "body mass huge": bad.GetComponent<Rigidbody>()!.mass = float.PositiveInfinity; break;
            case "body moved to NaN": bad.GetComponent<Rigidbody>()!.MovePosition(new Vector3(0, float.NaN, 0)); break;
            case "body velocity NaN": bad.GetComponent<Rigidbody>()!.velocity = new Vector3(float.NaN, 0, 0); break;
            case "static moved to infinity":
                // This case needs a collider without a body, so bad is pointed at a new box, which
                // gets a step of its own before it is moved.
                bad = Box("Bad", new Vector3(4, 0, 0), Vector3.One);
                Steps(1);
                bad.Transform.Position = new Vector3(0, float.PositiveInfinity, 0);
                break;
        }

        // A hundred steps show that the refusal is logged once, not once per step, and give the
        // good ball 2 s to fall 2.5 m, which takes about 0.7 s.
        var ex = Record.Exception(() => Steps(100));

        Assert.Null(ex);
        var line = Assert.Single(Errors);
        Assert.Contains("\"Bad\"", line);
        Assert.InRange(ball.Transform.Position.Y, 0.4f, 0.6f);   // the ball fell and rests on the floor
    }

    /// <summary>
    /// Returns the object it was given so that it fits in a switch arm; the scale is set before the
    /// first step.
    /// </summary>
    static SceneObject Scaled(SceneObject o, float s)
    {
        o.Transform.LocalScale = new Vector3(s);
        return o;
    }

    [Fact]
    public void Queries_with_values_that_are_not_numbers_answer_nothing()
    {
        Floor();
        var nan = new Vector3(float.NaN, 0, 0);
        // 1e30 is a finite float, but its square is beyond the float range, so a plain NaN or
        // infinity check would let it through.
        var far = new Vector3(0, 1e30f, 0);

        Assert.False(Pinworks.Engine.Physics.Raycast(nan, Vector3.UnitY, out _));
        Assert.False(Pinworks.Engine.Physics.Raycast(Vector3.Zero, nan, out _));
        Assert.False(Pinworks.Engine.Physics.Raycast(far, -Vector3.UnitY, out _));
        Assert.Empty(Pinworks.Engine.Physics.OverlapSphere(nan, 1));
        Assert.Empty(Pinworks.Engine.Physics.OverlapSphere(Vector3.Zero, float.PositiveInfinity));
        Assert.Empty(Pinworks.Engine.Physics.OverlapBox(far, Vector3.One));
        Assert.Empty(Pinworks.Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(float.NaN)));
        Assert.True(Pinworks.Engine.Physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out _));   // and the floor is still there
    }
}
