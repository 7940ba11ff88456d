// @ts-check
'use strict';
const { readForm, ok, fail, bearerToken } = require('./http/io');
const { hashPassword, verifyPassword } = require('./passwords');
const { WIN_AMOUNTS, remainingSeconds } = require('./hourly-spin');

const MIN_PASSWORD_LENGTH = 6;

// Login, logout and password change on the game host.
function registerAccounts(router, ctx) {
  const { store, sessions } = ctx;

  router.add('POST', '/api/v2/login', async (req, res) => {
    const form = await readForm(req);
    const username = form.username;
    const password = form.password;
    if (!username || !password) return fail(res, 422, 'Username and password are required');
    const player = store.findByUsername(username);
    if (!player || !verifyPassword(password, player.passwordHash)) {
      return fail(res, 401, 'Invalid username or password');
    }
    const token = sessions.create(player.userId);
    ctx.log(`login ${player.username} (${player.userId})`);
    return ok(res, 'Login successful', {
      accessToken: token,
      tokenType: 'Bearer',
      playerInfo: { userId: player.userId, username: player.username, balance: player.balance },
      storeInfo: { storeId: player.storeId },
      hourlySpin: { winAmounts: WIN_AMOUNTS, hourlySpinRemainingTime: remainingSeconds(player) },
    });
  });

  router.add('POST', '/api/logout', async (req, res) => {
    const token = bearerToken(req);
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    await readForm(req);
    sessions.revoke(token);
    ctx.emitter.emit('logout', { userId, token });
    return ok(res, 'Logged out', null);
  });

  router.add('POST', '/api/reset-password', async (req, res) => {
    const userId = requireSession(req, res, ctx);
    if (!userId) return undefined;
    const form = await readForm(req);
    const { old_password: oldPassword, new_password: newPassword, new_password_confirmation: confirmation } = form;
    if (!oldPassword || !newPassword || !confirmation) {
      return fail(res, 422, 'old_password, new_password and new_password_confirmation are required');
    }
    const player = store.get(userId);
    if (!verifyPassword(oldPassword, player.passwordHash)) return fail(res, 400, 'Old password is incorrect');
    if (newPassword !== confirmation) return fail(res, 422, 'The new password confirmation does not match');
    if (newPassword.length < MIN_PASSWORD_LENGTH) {
      return fail(res, 422, `The new password must be at least ${MIN_PASSWORD_LENGTH} characters`);
    }
    store.setPasswordHash(userId, hashPassword(newPassword));
    return ok(res, 'Password changed successfully', null);
  });
}

// Resolves the bearer token of a game-host session call; answers 401 itself when it fails.
function requireSession(req, res, ctx) {
  const userId = ctx.sessions.userOf(bearerToken(req));
  if (!userId || !ctx.store.get(userId)) {
    fail(res, 401, 'Unauthenticated');
    return null;
  }
  return userId;
}

module.exports = { registerAccounts, requireSession };
