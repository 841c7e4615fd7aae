namespace Framework;

/// <summary>Puts a body somewhere, or turns it, along one world axis. Its velocity stays.</summary>
public static class RigidbodyExtention
{
    public static void SetPosX(this Body body, float value) => body.Node.SetPosX(value);

    public static void SetPosY(this Body body, float value) => body.Node.SetPosY(value);

    public static void SetPosZ(this Body body, float value) => body.Node.SetPosZ(value);

    public static void SetRotationX(this Body body, float value) => body.Node.SetEulerAngleX(value);

    public static void SetRotationY(this Body body, float value) => body.Node.SetEulerAngleY(value);

    public static void SetRotationZ(this Body body, float value) => body.Node.SetEulerAngleZ(value);
}
