namespace Kettrow.Core.Models;

/// <summary>A projectile's numbers, for the hero's guns and the enemies' throws alike.</summary>
public class ModelBullet
{
    public float distance = 20f;
    public int damage = 50;
    public int speed = 25;
    public int countHit = 1;

    public ModelBullet()
    {
    }

    public ModelBullet(float distance, int damage, int speed, int countHit)
    {
        this.distance = distance;
        this.damage = damage;
        this.speed = speed;
        this.countHit = countHit;
    }
}
