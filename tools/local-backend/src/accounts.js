// @ts-check
'use strict';
/**
 * Checks passwords and opens, ends and replaces player sessions over three POST routes. Login and
 * password change run their password checks through one shared limiter, which may answer with a
 * wait instead of a verdict. Logout and password change first resolve the bearer token to a
 * player, and stop if that has already answered 401. Both then tell the rest of the server through
 * the emitter, after the session store has been updated.
 */
const { ok, fail, bearerToken } = require('./http/io');
const { shape, anything, object } = require('./edge');
const { hashPassword, verifyPassword, verifyLogin } = require('./passwords');
const { createLoginLimiter } = require('./login-limiter');
const { playerOf } = require('./socket-auth');
const { WIN_AMOUNTS, remainingSeconds } = require('./hourly-spin');

const MIN_PASSWORD_LENGTH = 6;
const filled = { type: 'string', minLength: 1 };
const LOGIN = shape(object({ username: filled, password: filled }), { message: 'Username and password are required' });
const RESET_PASSWORD = shape(
  object({ old_password: filled, new_password: filled, new_password_confirmation: filled }),
  { message: 'old_password, new_password and new_password_confirmation are required' },
);
const MAX_USERNAME_LENGTH = 200;

// Login, logout and password change on the game host.
/** @param {Partial<import('./login-limiter').LimiterOptions>} [backOffOptions] */
function registerAccounts(router, ctx, backOffOptions) {
  const { store, sessions } = ctx;
  const limiter = createLoginLimiter(backOffOptions);

  router.add('POST', '/api/v2/login', { form: LOGIN }, async (req, res, tail, input) => {
    const { username, password } = await input.body();
    if (username.length > MAX_USERNAME_LENGTH) return fail(res, 401, 'Invalid username or password');
    const address = req.socket.remoteAddress || '';
    let checkedHash = '';
    const outcome = await limiter.attempt(username, address, () => {
      const found = store.findByUsername(username);
      checkedHash = found?.passwordHash ?? '';
      return verifyLogin(password, found);
    });
    if (outcome.wait > 0) return backOff(res, ctx, `login ${username} from ${address}`, outcome.wait);
    const player = outcome.ok ? store.findByUsername(username) : null;
    // A password changed while this one was checked: the old one opens no session.
    if (!player || player.passwordHash !== checkedHash) return fail(res, 401, 'Invalid username or password');
    const token = sessions.create(player.userId);
    ctx.log.info(`login ${player.username} (${player.userId})`);
    return ok(res, 'Login successful', {
      accessToken: token,
      tokenType: 'Bearer',
      playerInfo: { userId: player.userId, username: player.username, balance: player.balance },
      storeInfo: { storeId: player.storeId },
      hourlySpin: { winAmounts: WIN_AMOUNTS, hourlySpinRemainingTime: remainingSeconds(player) },
    });
  });

  router.add('POST', '/api/logout', { form: anything() }, async (req, res, tail, input) => {
    const token = bearerToken(req);
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    await input.body();
    sessions.revoke(token);
    ctx.emitter.emit('logout', { userId, token });
    return ok(res, 'Logged out', null);
  });

  router.add('POST', '/api/reset-password', { form: RESET_PASSWORD }, async (req, res, tail, input) => {
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    const form = await input.body();
    const { old_password: oldPassword, new_password: newPassword, new_password_confirmation: confirmation } = form;
    const player = store.get(userId);
    const address = req.socket.remoteAddress || '';
    // Guessing the old password meets the login's back-off, and hashes no more than a login would.
    let checkedHash = '';
    const outcome = await limiter.attempt(player.username, address, () => {
      checkedHash = store.get(userId).passwordHash;
      return verifyPassword(oldPassword, checkedHash);
    });
    if (outcome.wait > 0)
      return backOff(res, ctx, `password change of ${player.username} from ${address}`, outcome.wait);
    if (!outcome.ok) return fail(res, 400, 'Old password is incorrect');
    if (newPassword !== confirmation) return fail(res, 422, 'The new password confirmation does not match');
    if (newPassword.length < MIN_PASSWORD_LENGTH) {
      return fail(res, 422, `The new password must be at least ${MIN_PASSWORD_LENGTH} characters`);
    }
    const hash = await limiter.hashing(address, () => hashPassword(newPassword));
    // While it hashed, this session may have ended (another change, a log-out) or the password changed: the
    // change is that of a session or a password that no longer holds.
    const token = bearerToken(req);
    if (sessions.userOf(token) !== userId) return fail(res, 401, 'Unauthenticated');
    if (store.get(userId).passwordHash !== checkedHash) return fail(res, 400, 'Old password is incorrect');
    // Every other session of the player ends with the old password: its tokens and its open sockets.
    store.setPasswordHash(userId, hash);
    sessions.revokeOthers(userId, token);
    ctx.emitter.emit('sessions-ended', { userId, keep: token });
    return ok(res, 'Password changed successfully', null);
  });
}

function backOff(res, ctx, what, waitMs) {
  // Rounded up, so a wait of 1200 ms reads as 2 s and the shortest as 1 s, never 0.
  const seconds = Math.ceil(waitMs / 1000);
  ctx.log.warn(`${what}: backing off ${seconds} s`);
  return fail(res, 429, `Too many failed logins: try again in ${seconds} s`);
}

// Resolves the bearer token of a game-host session call to its player; answers 401 itself when it fails (a
// game-server account is no player).
function requireSession(req, res, ctx) {
  const userId = playerOf(ctx, bearerToken(req));
  if (!userId) {
    fail(res, 401, 'Unauthenticated');
    // Null means the reply is already sent, so a caller must return without writing another.
    return null;
  }
  return userId;
}

module.exports = { registerAccounts, requireSession };
