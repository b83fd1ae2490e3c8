/*
 * Pairs a centre with a radius for CullingGroup's frustum test.
 */
namespace Brindle.Engine.Graphics;

public readonly record struct BoundingSphere(Vector3 Center, float Radius);
