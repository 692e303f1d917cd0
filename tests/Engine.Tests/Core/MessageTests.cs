/*
 * Checks SendMessage, which calls a method by name on the components of an object. Start builds
 * one target with two components that share the Poke operation, and the tests read what those
 * components stored to see who was reached and with which value. Nothing here runs a frame after
 * sending, so delivery has to be complete when SendMessage returns.
 */
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class MessageTests
{
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Holds values as objects, so one list can take the converted int, float or string, and
        /// its length shows how often the receiver was called.
        /// </summary>
        public readonly List<object?> Received = [];

        public void TakeInt(int value) => Received.Add(value);

        public void TakeFloat(float value) => Received.Add(value);

        public void TakeString(string value) => Received.Add(value);

        public void Poke() => Received.Add("poked");
    }

    private sealed class SecondReceiver : Component
    {
        public int Pokes;

        public void Poke() => Pokes++;
    }

    private static (TestGame, SceneObject, Receiver, SecondReceiver) Start()
    {
        SceneObject target = null!;
        var host = TestGame.Start(scene =>
        {
            target = scene.Create("target");
            target.AddComponent<Receiver>();
            target.AddComponent<SecondReceiver>();
        });
        return (host, target, target.GetComponent<Receiver>()!, target.GetComponent<SecondReceiver>()!);
    }

    /// <summary>
    /// Fractions are cut toward zero: 2.9 gives 2 and -2.9 gives -2, where rounding down would give
    /// -3. Whole numbers widen to float, and a number becomes text for a string parameter.
    /// </summary>
    [Theory]
    [InlineData("TakeInt", 2.9f, 2)]
    [InlineData("TakeInt", -2.9f, -2)]
    [InlineData("TakeInt", 7, 7)]
    [InlineData("TakeFloat", 3, 3f)]
    [InlineData("TakeString", 42, "42")]
    public void Message_ConvertsItsArgumentToTheParameterType(string operation, object argument, object expected)
    {
        var (_, target, receiver, _) = Start();

        target.SendMessage(operation, argument);

        Assert.Equal([expected], receiver.Received);
    }

    [Fact]
    public void Message_ReachesEveryComponentWithTheOperation()
    {
        var (_, target, receiver, second) = Start();

        target.SendMessage("Poke");

        Assert.Equal(["poked"], receiver.Received);
        Assert.Equal(1, second.Pokes);
    }

    [Fact]
    public void Message_WithoutAReceiver_OrToAnInactiveObject_DoesNothing()
    {
        var (_, target, receiver, second) = Start();

        target.SendMessage("NobodyHasThis", 1);
        // The unknown name is sent while the object is active and Poke once it is not, so the two
        // reasons for silence are tested apart.
        target.SetActive(false);
        target.SendMessage("Poke");

        Assert.Empty(receiver.Received);
        Assert.Equal(0, second.Pokes);
    }
}
