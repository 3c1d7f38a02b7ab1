/*
 * Pairs a level's finished canvas with the plan it was drawn from.
 */
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

public sealed record LevelDesign(LevelPlan Plan, Canvas Canvas);
